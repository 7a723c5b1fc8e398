namespace Playroom.App.Shell.Products;

/// <summary>What a wall map or a puzzle shows.</summary>
public enum MapType
{
    Russia = 0,
    World = 1,
    Stars = 2,
    Earth = 3,
    SolarSys = 4,
}
