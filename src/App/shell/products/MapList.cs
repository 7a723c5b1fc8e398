namespace Playroom.App.Shell.Products;

/// <summary>The stored form of the owned wall maps: {"ml":[...]}.</summary>
public sealed class MapList
{
    public List<MapType> ml = new();
}
