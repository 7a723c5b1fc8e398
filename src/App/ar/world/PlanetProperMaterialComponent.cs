using Playroom.Platform.Rendering;

namespace Playroom.App.Ar.World;

/// <summary>The earth's two looks: see-through (it hides what lies behind a printed globe) and drawn.</summary>
public struct PlanetProperMaterialComponent
{
    public Material invisibleMat;
    public Material visibleMat;
}
