namespace Playroom.Platform.Ui;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Only a part of the sprite shows, by the fill amount and method.</summary>
    Filled,
}
