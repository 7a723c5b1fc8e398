using Playroom.App.Content;

namespace Playroom.App.Tests.Content.Fixtures;

/// <summary>A pack version the test server serves: its kind, file name, URL, hash and server index.</summary>
public sealed record PublishedPack(BundleTypes Kind, string Name, string Url, string Hash, int BundleIndex);
