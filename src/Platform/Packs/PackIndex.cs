/*
 * Turns a pack's table of contents into JSON and back. PackWriter builds an index from its assets
 * and writes the text of ToJson as the first entry of the archive; Parse does the reverse and
 * checks each field as it goes. The first problem ends the parse: Fail sets the reason and the
 * caller gets null, so a half-filled index is never returned. What ToJson writes and what Parse
 * demands must change together, both in property names and in format number.
 */
using System.Text;
using System.Text.Json;

namespace Playroom.Platform.Packs;

/// <summary>
/// The index stored in every pack as "index.json": the assets by name, kind and archive entry, and
/// the names of the scenes the pack holds. Parsing is strict, since a pack that lies about its
/// content is better refused whole than half used.
/// </summary>
public sealed class PackIndex
{
    public const string EntryName = "index.json";
    /// <summary>
    /// ToJson writes this number and Parse accepts no other, so raising it makes each index already
    /// written unreadable.
    /// </summary>
    public const int FormatVersion = 1;

    public PackIndex(IReadOnlyList<PackAsset> assets, IReadOnlyList<string> scenes)
    {
        // The lists are kept, not copied, so a caller that goes on changing its own list changes
        // the index too; PackWriter hands over fresh ones.
        Assets = assets;
        Scenes = scenes;
    }

    public IReadOnlyList<PackAsset> Assets { get; }
    public IReadOnlyList<string> Scenes { get; }

    public string ToJson()
    {
        using var buffer = new MemoryStream();
        // The writer has its own block because disposing it flushes the last of the JSON into the
        // buffer; reading the buffer inside the block could lose the end.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", FormatVersion);
            writer.WriteStartArray("assets");
            foreach (var a in Assets)
            {
                writer.WriteStartObject();
                writer.WriteString("name", a.Name);
                writer.WriteString("kind", a.Kind.ToString());
                writer.WriteString("entry", a.Entry);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteStartArray("scenes");
            foreach (var s in Scenes) writer.WriteStringValue(s);
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Reads an index; on failure <paramref name="error"/> says what is wrong.</summary>
    public static PackIndex? Parse(string json, out string error)
    {
        error = "";
        try
        {
            // A valid index nests three deep (object, array, asset object). Nesting beyond 8
            // raises a JsonException, which ends as an ordinary failure below.
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 8 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail("the index is not an object", out error);
            if (!root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
                || !format.TryGetInt32(out var version) || version != FormatVersion)
                return Fail($"the index format is not {FormatVersion}", out error);

            var assets = new List<PackAsset>();
            var names = new HashSet<string>(StringComparer.Ordinal);
            if (!root.TryGetProperty("assets", out var list) || list.ValueKind != JsonValueKind.Array)
                return Fail("the index has no asset list", out error);
            foreach (var item in list.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Object) return Fail("an asset entry is not an object", out error);
                var name = StringOf(item, "name");
                var kindText = StringOf(item, "kind");
                var entry = StringOf(item, "entry");
                if (string.IsNullOrEmpty(name)) return Fail("an asset has no name", out error);
                // Enum.TryParse also accepts numbers, so "0" could pass as a kind, even a defined
                // one; the int.TryParse test refuses it. A missing kind arrives as null and fails
                // the first test.
                if (!Enum.TryParse<PackAssetKind>(kindText, ignoreCase: false, out var kind) || !Enum.IsDefined(kind) || int.TryParse(kindText, out _))
                    return Fail($"asset \"{name}\" has an unknown kind \"{kindText}\"", out error);
                // Also refuses null, which is what makes the "entry!" below valid.
                if (!IsPlainEntry(entry)) return Fail($"asset \"{name}\" has an unusable entry name", out error);
                if (!names.Add(name)) return Fail($"asset \"{name}\" is listed twice", out error);
                assets.Add(new PackAsset(name, kind, entry!));
            }

            var scenes = new List<string>();
            // Unlike the assets, the scenes may be missing, which gives an empty list.
            if (root.TryGetProperty("scenes", out var sceneList))
            {
                if (sceneList.ValueKind != JsonValueKind.Array) return Fail("the scene list is not a list", out error);
                foreach (var s in sceneList.EnumerateArray())
                {
                    if (s.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(s.GetString()))
                        return Fail("a scene name is not a text", out error);
                    scenes.Add(s.GetString()!);
                }
            }
            return new PackIndex(assets, scenes);
        }
        catch (JsonException e)
        {
            return Fail("the index is not valid JSON: " + e.Message, out error);
        }
    }

    /// <summary>An archive entry path of plain segments: nothing rooted, no "." or ".." and no back slashes.</summary>
    public static bool IsPlainEntry(string? entry)
    {
        if (string.IsNullOrEmpty(entry) || entry.Length > 260 || entry.Contains('\\') || entry.StartsWith('/')) return false;
        // Splitting shows empty segments too: "assets/0" passes, while "assets//0" and "assets/"
        // each yield an empty part and are refused.
        foreach (var part in entry.Split('/'))
        {
            if (part.Length == 0 || part is "." or ".." || part.Contains(':')) return false;
            foreach (var c in part)
                if (char.IsControl(c)) return false;
        }
        return true;
    }

    /// <summary>
    /// A missing property and one of another type both become null, so callers need only one check.
    /// </summary>
    static string? StringOf(JsonElement item, string property) =>
        item.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    static PackIndex? Fail(string reason, out string error)
    {
        error = reason;
        return null;
    }
}
