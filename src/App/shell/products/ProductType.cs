namespace Playroom.App.Shell.Products;

/// <summary>The kinds of printed product a user can own.</summary>
public enum ProductType
{
    Globe = 0,
    Map = 1,
    Puzzle = 2,
}
