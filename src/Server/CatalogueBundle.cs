namespace Playroom.Server;

/// <summary>One published pack version: its server index, kind, platform, version, reference and size in MB.</summary>
public sealed record CatalogueBundle(int BundleIndex, int BundleType, string Platform, int Version, string Reference, int SizeMb);
