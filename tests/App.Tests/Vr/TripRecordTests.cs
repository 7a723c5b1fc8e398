/*
 * Pins down the saved form of Data_SpaceShip: its JSON text, how a stored record is read back or
 * refused, and when its setters write. xUnit builds a new instance for each test case, so each
 * gets its own HeadlessHost. LoadFromStore is handed that host's store, while the Stage setter
 * reaches the same store by itself, so a test can set Stage on one record and load it into
 * another. A LogRecorder has to be open before the load to catch its warnings.
 */
using Playroom.App.Tests.Bindings.Fixtures;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Hosting;

namespace Playroom.App.Tests.Vr;

public sealed class TripRecordTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Compared as one string, so a renamed key, a changed order or another array length (8, 9, 8
    /// and 8 cells) breaks the match. It is also the expected state after a refused record.
    /// </summary>
    const string DefaultJson =
        "{\"isVr\":true," +
        "\"planetInShip\":[false,false,false,false,false,false,false,false]," +
        "\"planetOutSpace\":[false,false,false,false,false,false,false,false,false]," +
        "\"universeInShip\":[false,false,false,false,false,false,false,false]," +
        "\"universeOutSpace\":[false,false,false,false,false,false,false,false]," +
        "\"currentUniverseOutSpace\":8,\"currentPlanetOutSpace\":9," +
        "\"currentPlanetOutSpace_text\":\"\",\"currentUniverseOutSpace_text\":\"\",\"stage\":0}";

    [Fact]
    public void A_new_record_is_saved_with_the_stored_key_names_in_their_order()
    {
        Assert.Equal(DefaultJson, new Data_SpaceShip().ToJson());
    }

    [Fact]
    public void A_record_read_back_from_the_store_has_every_field_it_was_saved_with()
    {
        var saved = new Data_SpaceShip { currentPlanetOutSpace = tag_planet.MARS, currentPlanetOutSpace_text = "Марс" };
        saved.IsVr = false;
        saved.PlanetOutSpace[3] = true;
        saved.UniverseInShip = [true, false, false, false, false, false, false, true];
        // Set last because this setter writes the whole record; setting IsVr saves nothing, and
        // filling an array cell calls no setter.
        saved.Stage = stage_SpaceShip.GoToMoon;

        var read = new Data_SpaceShip();
        read.LoadFromStore(host.Engine.Store);

        Assert.Equal(saved.ToJson(), read.ToJson());
        Assert.Equal(stage_SpaceShip.GoToMoon, read.Stage);
        Assert.False(read.IsVr);
        Assert.Equal("Марс", read.currentPlanetOutSpace_text);
    }

    [Fact]
    public void Keys_missing_from_an_older_record_keep_their_values()
    {
        var read = new Data_SpaceShip();
        // With only stage given, 2 becomes ArrangementPlanet while IsVr stays true and the array
        // keeps its 9 cells.
        Assert.True(read.TryRead("{\"stage\":2}", out _));
        Assert.Equal(stage_SpaceShip.ArrangementPlanet, read.Stage);
        Assert.True(read.IsVr);
        Assert.Equal(9, read.PlanetOutSpace.Length);
    }

    [Theory]
    [InlineData("{\"stage\":", "invalid JSON")]
    [InlineData("[1,2]", "expected an object")]
    [InlineData("{\"stage\":\"two\"}", "stage")]
    [InlineData("{\"stage\":42}", "is no stage")]
    [InlineData("{\"currentPlanetOutSpace\":12}", "is no planet")]
    [InlineData("{\"planetOutSpace\":[true,true]}", "planetOutSpace has 2 cells")]
    [InlineData("{\"universeInShip\":null}", "universeInShip has 0 cells")]
    public void A_damaged_or_foreign_record_starts_a_new_trip_and_says_why(string stored, string reason)
    {
        host.Engine.Store.SetString(Data_SpaceShip.key, stored);
        // EARTH differs from the default, so matching DefaultJson shows that a refused record
        // resets the fields rather than leaving them as they were.
        var record = new Data_SpaceShip { currentPlanetOutSpace = tag_planet.EARTH };
        using var log = new LogRecorder();

        record.LoadFromStore(host.Engine.Store);

        Assert.Equal(DefaultJson, record.ToJson());
        var line = Assert.Single(log.Warnings);
        Assert.Contains("DATA_Spaceship", line);
        Assert.Contains(reason, line);
    }

    [Fact]
    public void A_number_under_the_record_key_is_no_record()
    {
        // The 3 must not be taken for a stage: the load falls back to StartEngine with one
        // warning.
        host.Engine.Store.SetInt(Data_SpaceShip.key, 3);
        using var log = new LogRecorder();
        var record = new Data_SpaceShip();
        record.LoadFromStore(host.Engine.Store);
        Assert.Equal(stage_SpaceShip.StartEngine, record.Stage);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void Setters_store_first_then_raise_then_save_and_only_some_save()
    {
        var record = new Data_SpaceShip();
        var seen = new List<string>();
        // Looks into the store while the event is being raised: the new stage is already readable
        // but the key is still absent, so the save comes after.
        void Stage() => seen.Add($"stage {record.Stage} stored={host.Engine.Store.HasKey(Data_SpaceShip.key)}");
        void Vr() => seen.Add($"vr {record.IsVr}");
        Data_SpaceShip.onSwitchStage += Stage;
        Data_SpaceShip.onSwitchVR += Vr;
        try
        {
            record.IsVr = false;
            Assert.False(host.Engine.Store.HasKey(Data_SpaceShip.key));
            record.Stage = stage_SpaceShip.GoToPlanet;
            Assert.Equal(["vr False", "stage GoToPlanet stored=False"], seen);
            Assert.Contains("\"stage\":1", host.Engine.Store.GetString(Data_SpaceShip.key));
        }
        finally
        {
            // The events are static and would keep these handlers alive beyond the test.
            Data_SpaceShip.onSwitchStage -= Stage;
            Data_SpaceShip.onSwitchVR -= Vr;
        }
    }

    [Fact]
    public void A_saved_stage_is_on_disk_after_the_frame_it_was_set_in()
    {
        var record = new Data_SpaceShip();
        record.Stage = stage_SpaceShip.GoToUniverse;
        host.Step();
        var text = File.ReadAllText(host.Engine.Store.FilePath);
        Assert.Contains("DATA_Spaceship", text);
        Assert.Contains("\\u0022stage\\u0022:4", text);
    }
}
