using Playroom.Platform.Tests.Storage;

namespace Playroom.Platform.Tests.Localization;

/// <summary>A temporary folder of table files laid out as shipped: &lt;locale&gt;/&lt;Table&gt;.json.</summary>
internal sealed class TableFolder : IDisposable
{
    private readonly TempFolder temp = new();

    public string Root => Path.Combine(temp.FullPath, "l10n");

    /// <summary>The folder the engine takes as the shipped data folder (the tables sit in its "l10n").</summary>
    public string ShippedRoot => temp.FullPath;

    public TableFolder Write(string locale, string table, string json)
    {
        var dir = Path.Combine(Root, locale);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, table + ".json"), json);
        return this;
    }

    /// <summary>English and Russian menus (Russian lacks "percent"), a Cyrillic key, German with no menu of its own.</summary>
    public static TableFolder Standard() => new TableFolder()
        .Write("en", "Menu", """{ "hello": "Hello", "size": "Download {size} MB", "percent": "{percent:0.0}% done" }""")
        .Write("ru", "Menu", """{ "hello": "Привет", "size": "Скачать {size} МБ" }""")
        .Write("en", "FirstUse", """{ "Глобус": "Globe" }""")
        .Write("ru", "FirstUse", """{ "Глобус": "Глобус" }""")
        .Write("de", "FirstUse", """{ "Глобус": "Globus" }""");

    public void Dispose() => temp.Dispose();
}
