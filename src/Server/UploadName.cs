using System.Text;

namespace Playroom.Server;

/// <summary>
/// Names of published files. A name becomes a file in the served folder, so it must be a plain file
/// name: no separators, not "." or "..", no control characters, and at most 64 bytes of UTF-8 (the
/// size of the upload header that carries it).
/// </summary>
public static class UploadName
{
    public const int MaxBytes = 64;

    public static bool IsSafe(string? name)
    {
        if (string.IsNullOrEmpty(name) || name is "." or "..") return false;
        if (Encoding.UTF8.GetByteCount(name) > MaxBytes) return false;
        foreach (var c in name)
        {
            if (c is '/' or '\\' or ':' || char.IsControl(c)) return false;
        }
        return name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && name.Trim().Length == name.Length;
    }

    /// <summary>The name at the start of a 64-byte upload header: its bytes up to the first zero.</summary>
    public static string? FromHeader(ReadOnlySpan<byte> header)
    {
        if (header.Length != MaxBytes) return null;
        var end = header.IndexOf((byte)0);
        var bytes = end < 0 ? header : header[..end];
        // Whatever follows the name must be zeros, or the header is not ours.
        if (end >= 0 && header[end..].ContainsAnyExcept((byte)0)) return null;
        try
        {
            var name = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
            return IsSafe(name) ? name : null;
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }
}
