namespace Playroom.Platform.Ui;

/// <summary>Where a root canvas draws.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the whole window, above every camera.</summary>
    Overlay,
    /// <summary>Over one camera's view only (each eye's canvas in stereo), at that view's size.</summary>
    CameraView,
    /// <summary>Onto a panel standing in the 3D scene (<see cref="WorldCanvasPanel"/>), at its own pixel size.</summary>
    World,
}
