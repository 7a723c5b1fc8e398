namespace Playroom.App.Shell.Menu;

/// <summary>
/// Which way a menu element makes way for the section cards: elements in the upper half leave
/// upwards and those below downwards, and come back the opposite way.
/// </summary>
public static class SectionMove
{
    public const float UpperHalfFrom = 540f;

    /// <summary>The vertical step for an element at <paramref name="worldY"/>.</summary>
    public static float Offset(float worldY, bool outwards, float distance)
    {
        var up = worldY >= UpperHalfFrom;
        return up == outwards ? distance : -distance;
    }
}
