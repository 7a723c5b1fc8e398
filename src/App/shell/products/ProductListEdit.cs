namespace Playroom.App.Shell.Products;

/// <summary>
/// The rules the wizard applies to one saved list of products (globes, maps or puzzles): when a
/// choice clashes with a product already owned, and how an edit or an add changes the list.
/// Values travel as their enum numbers, as the wizard keeps the edited one.
/// </summary>
public static class ProductListEdit
{
    /// <summary>
    /// True when <paramref name="value"/> is owned already. While editing, the product being edited
    /// is no clash with itself: keeping the same value passes.
    /// </summary>
    public static bool Exists<T>(IReadOnlyList<T> list, T value, bool editMode, int oldValue) where T : struct, Enum =>
        list.Contains(value) && (!editMode || Number(value) != oldValue);

    /// <summary>Puts <paramref name="value"/> in place of the first entry numbered <paramref name="oldValue"/>; false when there is none.</summary>
    public static bool Replace<T>(List<T> list, int oldValue, T value) where T : struct, Enum
    {
        var index = list.FindIndex(v => Number(v) == oldValue);
        if (index < 0) return false;
        list[index] = value;
        return true;
    }

    /// <summary>Appends <paramref name="value"/> unless the list holds it; a product is owned once.</summary>
    public static bool AddIfMissing<T>(List<T> list, T value) where T : struct, Enum
    {
        if (list.Contains(value)) return false;
        list.Add(value);
        return true;
    }

    static int Number<T>(T value) where T : struct, Enum => Convert.ToInt32(value);
}
