namespace Playroom.Platform.Packs;

/// <summary>What an asset of a pack is, as its index says; it decides how the asset can be loaded.</summary>
public enum PackAssetKind
{
    Bytes,
    Text,
    Texture,
    Sprite,
    AudioClip,
    TextTable,
    Model,
}
