namespace Playroom.App.Shell.Products;

/// <summary>The stored form of the owned puzzles: {"pl":[...]}.</summary>
public sealed class PuzzleList
{
    public List<MapType> pl = new();
}
