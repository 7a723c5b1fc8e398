namespace Playroom.App.Ar.World;

/// <summary>
/// The product groups the AR code tells apart, in one place so every system uses the same rule:
/// below 3 a physical globe, 3 the preview placement, 4 and above a sheet (map, star map, puzzle).
/// </summary>
public static class HolderGroups
{
    public static bool IsPhysicalGlobe(HolderInfo h) => (int)h < (int)HolderInfo.globePreview;
    public static bool IsPreview(HolderInfo h) => h == HolderInfo.globePreview;
    public static bool IsSheet(HolderInfo h) => (int)h > (int)HolderInfo.globePreview;
}
