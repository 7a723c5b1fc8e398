namespace Playroom.Platform.Packs;

/// <summary>One asset of a pack's index: its name, its kind and the archive entry that holds it.</summary>
public sealed record PackAsset(string Name, PackAssetKind Kind, string Entry);
