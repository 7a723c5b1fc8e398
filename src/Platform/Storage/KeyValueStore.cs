using System.Globalization;
using System.Text.Json;
using Playroom.Platform.Logging;

namespace Playroom.Platform.Storage;

/// <summary>
/// Small typed settings store (ints, floats, strings) kept in one JSON file. A key holds exactly
/// one type at a time. Nothing reaches the disk until <see cref="Save"/>, which replaces the file
/// atomically so a crash or power cut leaves either the old file or the new one, never half of one.
/// </summary>
public sealed class KeyValueStore
{
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    private readonly object gate = new();
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private bool dirty;

    /// <summary>Opens the store kept in <paramref name="filePath"/>; a missing file is an empty store.</summary>
    public KeyValueStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    public string FilePath { get; }

    /// <summary>True when there are changes that <see cref="Save"/> has not written yet.</summary>
    public bool IsDirty
    {
        get
        {
            lock (gate)
            {
                return dirty;
            }
        }
    }

    /// <summary>Called after the new file is written and flushed, before it replaces the old one.</summary>
    internal Action? BeforeRenameForTest { get; set; }

    private string TempPath => FilePath + ".tmp";

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return ints.TryGetValue(key, out int value) ? value : defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return floats.TryGetValue(key, out float value) ? value : defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return strings.TryGetValue(key, out string? value) ? value : defaultValue;
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            bool removed = floats.Remove(key) | strings.Remove(key);
            if (removed || !ints.TryGetValue(key, out int old) || old != value)
            {
                ints[key] = value;
                dirty = true;
            }
        }
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            bool removed = ints.Remove(key) | strings.Remove(key);

            // Compared by bits so NaN counts as unchanged and -0 as a change, matching what the file would hold.
            if (removed || !floats.TryGetValue(key, out float old)
                || BitConverter.SingleToInt32Bits(old) != BitConverter.SingleToInt32Bits(value))
            {
                floats[key] = value;
                dirty = true;
            }
        }
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (gate)
        {
            bool removed = ints.Remove(key) | floats.Remove(key);
            if (removed || !strings.TryGetValue(key, out string? old) || !string.Equals(old, value, StringComparison.Ordinal))
            {
                strings[key] = value;
                dirty = true;
            }
        }
    }

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (ints.Remove(key) | floats.Remove(key) | strings.Remove(key))
            {
                dirty = true;
            }
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (ints.Count + floats.Count + strings.Count == 0)
            {
                return;
            }

            ints.Clear();
            floats.Clear();
            strings.Clear();
            dirty = true;
        }
    }

    /// <summary>
    /// Writes the store if it changed: the new content goes to <c>&lt;file&gt;.tmp</c>, is flushed to
    /// the disk, and only then renamed over the file. I/O errors propagate and leave the store dirty.
    /// </summary>
    public void Save()
    {
        lock (gate)
        {
            if (!dirty)
            {
                return;
            }

            string? folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    WriteContent(writer);
                }

                // Without this the rename can reach the disk before the data does, and a power cut
                // then leaves an empty file where the old one was.
                stream.Flush(flushToDisk: true);
            }

            BeforeRenameForTest?.Invoke();
            File.Move(TempPath, FilePath, overwrite: true);
            dirty = false;
        }
    }

    private void WriteContent(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();

        // Keys are written sorted so that the same content always gives the same file.
        writer.WriteStartObject(IntsSection);
        foreach (KeyValuePair<string, int> pair in ints.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WriteNumber(pair.Key, pair.Value);
        }

        writer.WriteEndObject();

        writer.WriteStartObject(FloatsSection);
        foreach (KeyValuePair<string, float> pair in floats.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            float value = pair.Value;
            if (float.IsFinite(value))
            {
                writer.WriteNumber(pair.Key, value);
            }
            else
            {
                // JSON has no NaN or infinity; the named literals keep them round-trippable.
                writer.WriteString(pair.Key, value.ToString(CultureInfo.InvariantCulture));
            }
        }

        writer.WriteEndObject();

        writer.WriteStartObject(StringsSection);
        foreach (KeyValuePair<string, string> pair in strings.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WriteString(pair.Key, pair.Value);
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private void Load()
    {
        if (File.Exists(FilePath))
        {
            string? reason = TryRead(FilePath);
            if (reason is not null)
            {
                ClearAll();
                EngineLog.LogError($"key-value store: {FilePath} is damaged ({reason}); starting empty");
                MoveAside();
            }

            // A leftover .tmp beside an intact file is a save that never got renamed in: it was
            // never committed, so the file stays the truth and the next save overwrites the .tmp.
            return;
        }

        if (!File.Exists(TempPath))
        {
            return;
        }

        // The file is gone but a .tmp is here: the last save crashed after writing the new
        // content and before renaming it in. If that content is complete it is the newest state.
        string? tempReason = TryRead(TempPath);
        if (tempReason is not null)
        {
            ClearAll();
            EngineLog.LogWarning($"key-value store: ignoring unfinished save {TempPath} ({tempReason})");
            return;
        }

        try
        {
            File.Move(TempPath, FilePath, overwrite: false);
            EngineLog.LogWarning($"key-value store: finished an interrupted save of {FilePath}");
        }
        catch (IOException ex)
        {
            // The values are loaded either way; staying dirty makes the next Save write them.
            dirty = true;
            EngineLog.LogWarning($"key-value store: could not finish an interrupted save of {FilePath} ({ex.Message})");
        }
    }

    /// <summary>Fills the store from <paramref name="path"/>; returns null on success, else why it could not.</summary>
    private string? TryRead(string path)
    {
        ClearAll();
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "unreadable: " + ex.Message;
        }

        try
        {
            // A byte-order mark is how some editors start a UTF-8 file; it is no damage.
            ReadOnlyMemory<byte> json = bytes.AsSpan().StartsWith(Utf8Mark) ? bytes.AsMemory(Utf8Mark.Length) : bytes;
            using JsonDocument document = JsonDocument.Parse(json);
            return ReadContent(document.RootElement, path);
        }
        catch (JsonException ex)
        {
            return "not valid JSON: " + ex.Message;
        }
    }

    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];

    private string? ReadContent(JsonElement root, string path)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            return $"top level is {Describe(root.ValueKind)}, not an object";
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonProperty section in root.EnumerateObject())
        {
            // Sections this version does not know are left alone, so a newer build's file still loads.
            if (section.Name is not (IntsSection or FloatsSection or StringsSection))
            {
                continue;
            }

            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                return $"\"{section.Name}\" is {Describe(section.Value.ValueKind)}, not an object";
            }

            foreach (JsonProperty entry in section.Value.EnumerateObject())
            {
                if (!seen.Add(entry.Name))
                {
                    return $"key \"{entry.Name}\" appears more than once";
                }

                string? problem = section.Name switch
                {
                    IntsSection => ReadInt(entry),
                    FloatsSection => ReadFloat(entry),
                    _ => ReadString(entry),
                };
                if (problem is not null)
                {
                    // One value of the wrong kind costs that key alone, not every other setting.
                    EngineLog.LogWarning($"key-value store: {path}: {problem}; that key is dropped, the rest kept");
                }
            }
        }

        return null;
    }

    private string? ReadInt(JsonProperty entry)
    {
        if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out int value))
        {
            return $"int \"{entry.Name}\" is not a whole number in range";
        }

        ints[entry.Name] = value;
        return null;
    }

    private string? ReadFloat(JsonProperty entry)
    {
        float value;
        if (entry.Value.ValueKind == JsonValueKind.Number)
        {
            if (!entry.Value.TryGetSingle(out value) || !float.IsFinite(value))
            {
                return $"float \"{entry.Name}\" is out of range";
            }
        }
        else if (entry.Value.ValueKind != JsonValueKind.String
            || !TryParseNamedFloat(entry.Value.GetString(), out value))
        {
            return $"float \"{entry.Name}\" is not a number";
        }

        floats[entry.Name] = value;
        return null;
    }

    private string? ReadString(JsonProperty entry)
    {
        if (entry.Value.ValueKind != JsonValueKind.String)
        {
            return $"string \"{entry.Name}\" is {Describe(entry.Value.ValueKind)}";
        }

        strings[entry.Name] = entry.Value.GetString() ?? string.Empty;
        return null;
    }

    private static bool TryParseNamedFloat(string? text, out float value)
    {
        var ok = JsonRecords.TryParseNamedLiteral(text, out double d);
        value = (float)d;
        return ok;
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "empty",
    };

    private void ClearAll()
    {
        ints.Clear();
        floats.Clear();
        strings.Clear();
    }

    /// <summary>
    /// Keeps a damaged file as <c>&lt;file&gt;.damaged</c> (or <c>.damaged.N</c> when that is taken)
    /// so someone can still recover what was in it, and so the next save does not overwrite it.
    /// </summary>
    private void MoveAside()
    {
        string target = FilePath + ".damaged";
        for (int n = 1; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = FilePath + ".damaged." + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(FilePath, target, overwrite: false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left where it is, the damaged file would be overwritten by the next save; say so.
            EngineLog.LogError($"key-value store: could not move {FilePath} aside ({ex.Message}); the next save replaces it");
        }
    }
}
