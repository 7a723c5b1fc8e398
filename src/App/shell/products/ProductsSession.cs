namespace Playroom.App.Shell.Products;

/// <summary>
/// The owned products as <see cref="AddedProducts"/> holds them for one run of the app: the three
/// lists and what was recovered from damaged stored values. Kept in the engine's session state, so
/// a new engine starts with none until it reads the store.
/// </summary>
public sealed class ProductsSession
{
    public List<GlobusLanguage> Globes = new();
    public List<MapType> Maps = new();
    public List<MapType> Puzzles = new();
    public readonly Dictionary<string, object> DamagedKeys = new(StringComparer.Ordinal);
}
