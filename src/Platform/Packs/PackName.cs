namespace Playroom.Platform.Packs;

/// <summary>
/// The folder name a pack is cached under: the last '/'-separated segment of its URL. The name comes
/// from a server reply, so only plain file names are accepted; anything that could climb out of the
/// cache folder, or name the folder itself, is refused.
/// </summary>
public static class PackName
{
    public const int MaxLength = 128;

    public static bool IsSafe(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength) return false;
        if (name is "." or "..") return false;
        foreach (var c in name)
        {
            if (c is '/' or '\\' or ':' || char.IsControl(c)) return false;
        }
        return name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && name.Trim().Length == name.Length;
    }

    /// <summary>The last segment of <paramref name="url"/>, when it is a safe name.</summary>
    public static bool TryFromUrl(string? url, out string name)
    {
        name = "";
        if (string.IsNullOrEmpty(url)) return false;
        var segment = url[(url.LastIndexOf('/') + 1)..];
        if (!IsSafe(segment)) return false;
        name = segment;
        return true;
    }
}
