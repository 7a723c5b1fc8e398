using System.Globalization;
using System.Text;

namespace Playroom.Platform.Packs;

/// <summary>
/// The text manifest published beside every pack (at its URL plus ".manifest"). Readers rely on one
/// rule only: the sixth line, split at ':', carries the pack's content hash in its second field.
/// </summary>
public static class PackManifest
{
    public const string Suffix = ".manifest";
    public const int HashLine = 5;

    public static string Write(string packName, string kind, int version, string platform, ContentHash hash, long bytes, IEnumerable<string> assetNames)
    {
        var text = new StringBuilder();
        text.Append("PackManifest: 1\n");
        text.Append("Name: ").Append(packName).Append('\n');
        text.Append("Kind: ").Append(kind).Append('\n');
        text.Append("Version: ").Append(version.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("Platform: ").Append(platform).Append('\n');
        text.Append("Hash: ").Append(hash.ToString()).Append('\n');
        text.Append("Bytes: ").Append(bytes.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("Assets:\n");
        foreach (var name in assetNames) text.Append("- ").Append(name).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// The content hash of a manifest: line index 5 split at ':', its second field trimmed. A line
    /// end of "\r\n" leaves a '\r' that the trim removes; anything after a further ':' is not part of
    /// the hash. A manifest without that line, without ':' on it, or with no 32-digit hex hash there
    /// yields no hash and a reason.
    /// </summary>
    public static bool TryReadHash(string? manifest, out ContentHash hash, out string error)
    {
        hash = default;
        if (string.IsNullOrEmpty(manifest)) { error = "the manifest is empty"; return false; }
        var lines = manifest.Split('\n');
        if (lines.Length <= HashLine) { error = "the manifest has no sixth line"; return false; }
        var fields = lines[HashLine].Split(':');
        if (fields.Length < 2) { error = "the sixth line of the manifest has no ':'"; return false; }
        var text = fields[1].Trim();
        if (!ContentHash.TryParse(text, out hash)) { error = "the manifest's hash is not 32 hex digits"; return false; }
        error = "";
        return true;
    }
}
