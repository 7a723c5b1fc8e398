using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Storage;

namespace Playroom.App.Vr.Spaceship.Progress;

/// <summary>
/// The spaceship trip's progress: the stage, what was visited and placed, the current destination
/// and the VR or hand-held choice. One per run (<see cref="Setup_SpaceShip.Data"/>), saved as JSON
/// under <see cref="key"/>. The fields are declared in the order of the saved keys, which stored
/// records rely on; do not reorder or rename them.
/// </summary>
public sealed class Data_SpaceShip
{
    public const string key = "DATA_Spaceship";
    public const int ShipPlanetCount = 8;
    public const int OutSpacePlanetCount = 9;
    public const int UniverseCount = 8;

    [RecordField] bool isVr = true;
    [RecordField] bool[] planetInShip = new bool[ShipPlanetCount];
    [RecordField] bool[] planetOutSpace = new bool[OutSpacePlanetCount];
    [RecordField] bool[] universeInShip = new bool[UniverseCount];
    [RecordField] bool[] universeOutSpace = new bool[UniverseCount];
    public tag_universe currentUniverseOutSpace = tag_universe.None;
    public tag_planet currentPlanetOutSpace = tag_planet.None;
    public string currentPlanetOutSpace_text = "";
    public string currentUniverseOutSpace_text = "";
    [RecordField] stage_SpaceShip stage = stage_SpaceShip.StartEngine;

    public static event Action? onSwitchVR;
    public static event Action? onSwitchStage;
    /// <summary>Raised with every whole-array write of the ship's planets; nothing listens yet.</summary>
    public static event Action? onCompleteOne_ShipPlanet;
    /// <summary>Raised with every whole-array write of the ship's galaxy photos; nothing listens yet.</summary>
    public static event Action? onCompleteOne_ShipUniverse;

    public stage_SpaceShip Stage
    {
        get => stage;
        set
        {
            stage = value;
            onSwitchStage?.Invoke();
            Save();
        }
    }

    public bool IsVr
    {
        get => isVr;
        set
        {
            isVr = value;
            onSwitchVR?.Invoke();
        }
    }

    public bool[] PlanetInShip
    {
        get => planetInShip;
        set
        {
            planetInShip = value;
            onCompleteOne_ShipPlanet?.Invoke();
            Save();
        }
    }

    public bool[] UniverseInShip
    {
        get => universeInShip;
        set
        {
            universeInShip = value;
            onCompleteOne_ShipUniverse?.Invoke();
            Save();
        }
    }

    public bool[] PlanetOutSpace
    {
        get => planetOutSpace;
        set
        {
            planetOutSpace = value;
            Save();
        }
    }

    public bool[] UniverseOutSpace
    {
        get => universeOutSpace;
        set
        {
            universeOutSpace = value;
            Save();
        }
    }

    /// <summary>Back to a new trip: every field at its default, in VR mode.</summary>
    public void SetNew()
    {
        isVr = true;
        planetInShip = new bool[ShipPlanetCount];
        planetOutSpace = new bool[OutSpacePlanetCount];
        universeInShip = new bool[UniverseCount];
        universeOutSpace = new bool[UniverseCount];
        currentUniverseOutSpace = tag_universe.None;
        currentPlanetOutSpace = tag_planet.None;
        currentPlanetOutSpace_text = "";
        currentUniverseOutSpace_text = "";
        stage = stage_SpaceShip.StartEngine;
    }

    public string ToJson() => JsonRecords.ToJson(this);

    /// <summary>Writes the record into the key-value store, which the engine writes to disk atomically at the frame's end.</summary>
    public void Save() => Engine.Current.Store.SetString(key, ToJson());

    /// <summary>
    /// Overwrites the fields from a stored record; keys it lacks keep their values. A record that is
    /// not valid JSON, or not this record (arrays of another length, numbers that name no stage,
    /// planet or galaxy), changes nothing and says why in <paramref name="reason"/>.
    /// </summary>
    public bool TryRead(string json, out string reason)
    {
        // Read into a copy first, so a record that parses but does not fit leaves this one whole.
        var copy = JsonRecords.FromJson<Data_SpaceShip>(ToJson());
        try
        {
            JsonRecords.FromJsonOverwrite(json, copy);
        }
        catch (FormatException e)
        {
            reason = e.Message;
            return false;
        }

        reason = copy.Problem() ?? "";
        if (reason.Length > 0) return false;
        JsonRecords.FromJsonOverwrite(copy.ToJson(), this);
        return true;
    }

    /// <summary>
    /// Fills the record from the store at the start of a run. No stored record keeps the fields as
    /// they are; a damaged or foreign one sets a new trip and logs it, so the trip still opens.
    /// </summary>
    public void LoadFromStore(KeyValueStore store)
    {
        if (!store.HasKey(key)) return;
        // A key that holds a number reads as an empty text, which is no record either.
        if (TryRead(store.GetString(key), out var reason)) return;
        EngineLog.LogWarning($"trip progress: the stored \"{key}\" cannot be used ({reason}); starting a new trip");
        SetNew();
    }

    public override string ToString() =>
        "[DataSpaceship - " + nameof(Data_SpaceShip) + "]\n" + $"VR - {isVr}\n" + $"CurrentStage - {stage}";

    string? Problem()
    {
        if (planetInShip.Length != ShipPlanetCount) return $"planetInShip has {planetInShip.Length} cells, not {ShipPlanetCount}";
        if (planetOutSpace.Length != OutSpacePlanetCount) return $"planetOutSpace has {planetOutSpace.Length} cells, not {OutSpacePlanetCount}";
        if (universeInShip.Length != UniverseCount) return $"universeInShip has {universeInShip.Length} cells, not {UniverseCount}";
        if (universeOutSpace.Length != UniverseCount) return $"universeOutSpace has {universeOutSpace.Length} cells, not {UniverseCount}";
        if (!Enum.IsDefined(stage)) return $"stage {(int)stage} is no stage";
        if (!Enum.IsDefined(currentPlanetOutSpace)) return $"currentPlanetOutSpace {(int)currentPlanetOutSpace} is no planet";
        if (!Enum.IsDefined(currentUniverseOutSpace)) return $"currentUniverseOutSpace {(int)currentUniverseOutSpace} is no galaxy";
        return null;
    }
}
