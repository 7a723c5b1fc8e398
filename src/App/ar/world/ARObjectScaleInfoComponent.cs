namespace Playroom.App.Ar.World;

/// <summary>How far the user may scale the object, as factors of its pose scale, and how fast.</summary>
public struct ARObjectScaleInfoComponent
{
    public float minScale;
    public float maxScale;
    public float scaleSpeed;
    public float mapMinScale;
    public float mapMaxScale;
    public float mapScaleSpeed;
}
