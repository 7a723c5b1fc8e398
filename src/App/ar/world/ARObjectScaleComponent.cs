namespace Playroom.App.Ar.World;

/// <summary>Present while the user scales the selected object: this frame's scale input.</summary>
public struct ARObjectScaleComponent
{
    public float scaleFactor;
}
