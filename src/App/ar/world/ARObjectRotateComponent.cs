namespace Playroom.App.Ar.World;

/// <summary>Present while the user turns the selected object: degrees this frame.</summary>
public struct ARObjectRotateComponent
{
    public float rotation;
}
