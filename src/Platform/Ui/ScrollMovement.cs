namespace Playroom.Platform.Ui;

public enum ScrollMovement
{
    /// <summary>The content moves freely, even out of view.</summary>
    Unrestricted,
    /// <summary>The content can be pulled past its edges and springs back.</summary>
    Elastic,
    /// <summary>The content stops at its edges.</summary>
    Clamped,
}
