/*
 * Checks how AddedProducts keeps its three lists in the key-value store, above all when stored
 * data is damaged or holds unknown entries. The lists are static and outlive a host, so tests call
 * Read to bring them in line with the store, change them, call Write and compare the raw JSON.
 * Restart swaps the host on the same data folder to prove that values reach the disk. Log messages
 * are collected to see which list was reported.
 */
using System.Collections.Concurrent;
using Playroom.App.Shell.Products;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Storage;

namespace Playroom.App.Tests.Products;

public sealed class AddedProductsTests : IDisposable
{
    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "playroom-products-" + Guid.NewGuid().ToString("N"));
    readonly ConcurrentQueue<(LogLevel Level, string Text)> log = new();
    /// <summary>
    /// Not readonly, because Restart replaces it.
    /// </summary>
    HeadlessHost host;

    public AddedProductsTests()
    {
        EngineLog.EchoToConsole = false;
        // Subscribed before the host is created, so messages from its start are collected too.
        EngineLog.Written += OnLog;
        host = new HeadlessHost(dataFolder);
    }

    KeyValueStore Store => host.Engine.Store;

    /// <summary>
    /// The marker tells a key that is missing from one stored with an empty text.
    /// </summary>
    string Stored(string key) => Store.GetString(key, "<absent>");

    void Seed(string globes, string maps, string puzzles)
    {
        Store.SetString(AddedProducts.GlobesKey, globes);
        Store.SetString(AddedProducts.MapsKey, maps);
        Store.SetString(AddedProducts.PuzzlesKey, puzzles);
    }

    /// <summary>Quits (the store is saved as on quit) and starts a new process on the same data.</summary>
    void Restart()
    {
        // The old host must go first: disposing saves the store, and the new host then loads it
        // from the same folder.
        host.Dispose();
        host = new HeadlessHost(dataFolder);
    }

    [Fact]
    public void With_nothing_stored_the_lists_start_empty_and_a_write_stores_all_three_compactly()
    {
        // A leftover entry in the static list, which Read has to clear even though nothing is
        // stored.
        AddedProducts.globes.Add(GlobusLanguage.Italian);

        AddedProducts.Read();

        Assert.Empty(AddedProducts.globes);
        Assert.Empty(AddedProducts.maps);
        Assert.Empty(AddedProducts.puzzles);
        // Reading alone must not create keys.
        Assert.False(Store.HasKey(AddedProducts.GlobesKey));

        AddedProducts.globes.Add(GlobusLanguage.German);
        AddedProducts.Write();

        // German is stored as its number, 3. The two empty lists are written as well, not skipped.
        Assert.Equal("{\"gl\":[3]}", Stored("globes"));
        Assert.Equal("{\"ml\":[]}", Stored("maps"));
        Assert.Equal("{\"pl\":[]}", Stored("puzzles"));
    }

    [Fact]
    public void The_lists_survive_a_restart_in_the_order_they_were_added()
    {
        AddedProducts.Read();
        AddedProducts.globes.AddRange([GlobusLanguage.Serbian, GlobusLanguage.Russian, GlobusLanguage.Greek]);
        AddedProducts.maps.AddRange([MapType.SolarSys, MapType.World]);
        AddedProducts.puzzles.Add(MapType.Stars);
        AddedProducts.Write();

        Restart();
        // The static list survives Restart, so it is swapped for an empty one; only Read can bring
        // the globes back.
        AddedProducts.globes = new();
        AddedProducts.Read();

        Assert.Equal([GlobusLanguage.Serbian, GlobusLanguage.Russian, GlobusLanguage.Greek], AddedProducts.globes);
        Assert.Equal([MapType.SolarSys, MapType.World], AddedProducts.maps);
        Assert.Equal([MapType.Stars], AddedProducts.puzzles);
        // Serbian, Russian and Greek as 10, 0 and 8: the order of adding, not sorted by number.
        Assert.Equal("{\"gl\":[10,0,8]}", Stored("globes"));
    }

    // Read takes the stored values as they are: the add paths keep duplicates out, and a stored
    // duplicate is not quietly dropped (deletes take the first occurrence, one at a time).
    [Theory]
    [InlineData("{\"gl\":[4,0,4]}", new[] { GlobusLanguage.Italian, GlobusLanguage.Russian, GlobusLanguage.Italian })]
    [InlineData("{\"gl\":[]}", new GlobusLanguage[0])]
    [InlineData("{}", new GlobusLanguage[0])]
    [InlineData("{\"gl\":null}", new GlobusLanguage[0])]
    public void Read_keeps_the_stored_order_and_entries(string stored, GlobusLanguage[] expected)
    {
        Seed(stored, "{\"ml\":[3,3]}", "{\"pl\":[0]}");

        AddedProducts.Read();

        Assert.Equal(expected, AddedProducts.globes);
        Assert.Equal([MapType.Earth, MapType.Earth], AddedProducts.maps);
        Assert.Equal([MapType.Russia], AddedProducts.puzzles);
        // A missing or null array counts as an empty list and not as damage, so no error may be
        // logged.
        Assert.DoesNotContain(log, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Covers text that is no JSON, a cut-off value, a wrong outer type, a text in place of the
    /// array, and a text or a fraction among the numbers. One bad element costs the whole list:
    /// [1,"Stars"] does not yield World.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"ml\":[1,")]
    [InlineData("[1]")]
    [InlineData("{\"ml\":\"1\"}")]
    [InlineData("{\"ml\":[1,\"Stars\"]}")]
    [InlineData("{\"ml\":[1.5]}")]
    public void A_damaged_value_costs_only_its_own_list_and_stays_stored_until_that_list_changes(string damaged)
    {
        Seed("{\"gl\":[0,3]}", damaged, "{\"pl\":[2]}");

        AddedProducts.Read();

        Assert.Equal([GlobusLanguage.Russian, GlobusLanguage.German], AddedProducts.globes);
        Assert.Empty(AddedProducts.maps);
        Assert.Equal([MapType.Stars], AddedProducts.puzzles);
        Assert.Contains(log, l => l.Level == LogLevel.Error && l.Text.Contains("\"maps\"", StringComparison.Ordinal));
        // The two sound lists must not be mentioned at all, at any level.
        Assert.DoesNotContain(log, l => l.Text.Contains("\"globes\"", StringComparison.Ordinal) || l.Text.Contains("\"puzzles\"", StringComparison.Ordinal));

        // Another list changes: it is written, the damaged value is left as it was.
        AddedProducts.puzzles.Add(MapType.World);
        AddedProducts.Write();
        // Makes the checks below read what was saved to disk, not what the old host held in
        // memory.
        Restart();
        Assert.Equal("{\"pl\":[2,1]}", Stored("puzzles"));
        Assert.Equal(damaged, Stored("maps"));

        // A new read still finds it damaged and still keeps it.
        AddedProducts.Read();
        AddedProducts.Write();
        Assert.Equal(damaged, Stored("maps"));

        // The user changes the maps: that list is now the user's, and it is written.
        AddedProducts.maps.Add(MapType.Earth);
        AddedProducts.Write();
        // Only the new entry is stored; nothing is rescued from the damaged text it replaces.
        Assert.Equal("{\"ml\":[3]}", Stored("maps"));

        // The list is empty again, just as it was after the damaged read, yet it must still be
        // written. Being empty is therefore not a sign that the stored value should be left alone.
        AddedProducts.maps.Clear();
        AddedProducts.Write();
        Assert.Equal("{\"ml\":[]}", Stored("maps"));
    }

    [Fact]
    public void Entries_this_build_does_not_know_are_left_out_of_the_list_but_kept_in_the_store()
    {
        Seed("{\"gl\":[3,42,1]}", "{\"ml\":[1]}", "{\"pl\":[]}");

        AddedProducts.Read();

        // The unknown 42 drops out and its neighbours keep their order.
        Assert.Equal([GlobusLanguage.German, GlobusLanguage.English], AddedProducts.globes);
        Assert.Contains(log, l => l.Level == LogLevel.Error && l.Text.Contains("\"globes\"", StringComparison.Ordinal) && l.Text.Contains("42", StringComparison.Ordinal));

        AddedProducts.maps.Add(MapType.Stars);
        AddedProducts.Write();
        // Write ran because of the maps, but the globes had not changed, so 42 is still stored.
        Assert.Equal("{\"gl\":[3,42,1]}", Stored("globes"));
        Assert.Equal("{\"ml\":[1,2]}", Stored("maps"));

        AddedProducts.globes.Remove(GlobusLanguage.English);
        AddedProducts.Write();
        // Once the globes change, they are written from the list in memory, and 42 is gone along
        // with English.
        Assert.Equal("{\"gl\":[3]}", Stored("globes"));
    }

    /// <summary>
    /// The queue is a concurrent one, so messages logged from other threads can be added while a
    /// test reads it.
    /// </summary>
    void OnLog(LogLevel level, string text) => log.Enqueue((level, text));

    public void Dispose()
    {
        // EngineLog's event is static and would otherwise keep calling this finished test.
        EngineLog.Written -= OnLog;
        host.Dispose();
        // Comes after the host's disposal, which still saves into the folder. A folder that cannot
        // be deleted because of an IOException does not fail the test.
        try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { }
    }
}
