namespace Playroom.Platform.Tracking;

/// <summary>The form a product is printed on: a ball, or a flat sheet.</summary>
public enum PrintedShape
{
    Globe,
    Sheet,
}
