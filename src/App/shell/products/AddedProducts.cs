using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Storage;

namespace Playroom.App.Shell.Products;

/// <summary>
/// The products the user owns, as three lists saved in the key-value store. Each list is read on its
/// own, so a damaged value costs only its own list. A damaged value stays in the store as it was
/// until the user changes that list: a later build, or someone repairing the file, may still make
/// sense of what this one could not. Main thread only.
/// </summary>
public static class AddedProducts
{
    public const string GlobesKey = "globes";
    public const string MapsKey = "maps";
    public const string PuzzlesKey = "puzzles";

    /// <summary>Owned globe editions, in the order added.</summary>
    public static List<GlobusLanguage> globes { get => Owned.Globes; set => Owned.Globes = value; }

    /// <summary>Owned wall maps, in the order added.</summary>
    public static List<MapType> maps { get => Owned.Maps; set => Owned.Maps = value; }

    /// <summary>Owned puzzles, in the order added.</summary>
    public static List<MapType> puzzles { get => Owned.Puzzles; set => Owned.Puzzles = value; }

    /// <summary>For each key whose stored value was damaged: the list as it was recovered from it.</summary>
    static Dictionary<string, object> damagedKeys => Owned.DamagedKeys;

    static ProductsSession Owned => SessionState.Current.Get<ProductsSession>();

    /// <summary>Replaces the three lists with fresh ones filled from the store, in stored order.</summary>
    public static void Read()
    {
        damagedKeys.Clear();
        globes = ReadList<GlobeList, GlobusLanguage>(GlobesKey, r => r.gl);
        maps = ReadList<MapList, MapType>(MapsKey, r => r.ml);
        puzzles = ReadList<PuzzleList, MapType>(PuzzlesKey, r => r.pl);
    }

    /// <summary>Stores the three lists as compact JSON, "globes" first, then "maps", then "puzzles".</summary>
    public static void Write()
    {
        WriteList(GlobesKey, globes, items => new GlobeList { gl = items });
        WriteList(MapsKey, maps, items => new MapList { ml = items });
        WriteList(PuzzlesKey, puzzles, items => new PuzzleList { pl = items });
    }

    static List<T> ReadList<TRecord, T>(string key, Func<TRecord, List<T>?> items)
        where TRecord : new()
        where T : struct, Enum
    {
        var text = Engine.Current.Store.GetString(key, "");
        if (text.Length == 0) return new List<T>();

        List<T> stored;
        try
        {
            stored = items(JsonRecords.FromJson<TRecord>(text)) ?? new List<T>();
        }
        catch (FormatException e)
        {
            EngineLog.LogError($"saved products: the value of \"{key}\" is damaged ({e.Message}); its list starts empty and the stored value is kept until that list changes");
            return MarkDamaged(key, new List<T>());
        }

        // A number outside the enum is no product this build knows; handing it on would reach
        // tables and names that have no entry for it.
        var known = stored.Where(v => Enum.IsDefined(v)).ToList();
        if (known.Count == stored.Count) return known;
        var unknown = string.Join(",", stored.Where(v => !Enum.IsDefined(v)).Select(v => Convert.ToInt64(v)));
        EngineLog.LogError($"saved products: the value of \"{key}\" holds unknown entries ({unknown}); they are left out and the stored value is kept until that list changes");
        return MarkDamaged(key, known);
    }

    static List<T> MarkDamaged<T>(string key, List<T> recovered)
    {
        damagedKeys[key] = recovered.ToList();
        return recovered;
    }

    static void WriteList<T>(string key, List<T>? list, Func<List<T>, object> wrap)
    {
        var items = list ?? new List<T>();
        if (damagedKeys.TryGetValue(key, out var recovered) && ((List<T>)recovered).SequenceEqual(items)) return;
        damagedKeys.Remove(key);
        Engine.Current.Store.SetString(key, JsonRecords.ToJson(wrap(items.ToList())));
    }
}
