using System.Globalization;
using System.Security.Cryptography;

namespace Playroom.Platform.Packs;

/// <summary>
/// A pack version's 128-bit content hash (MD5 of the pack file), written as 32 hex digits. The
/// text form is lower case, so one version always maps to one folder name.
/// </summary>
public readonly record struct ContentHash(UInt128 Value)
{
    public const int HexLength = 32;

    public static bool IsValidText(string? text)
    {
        if (text is null || text.Length != HexLength) return false;
        foreach (var c in text)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }

    public static bool TryParse(string? text, out ContentHash hash)
    {
        hash = default;
        if (!IsValidText(text)) return false;
        hash = new ContentHash(UInt128.Parse(text!, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));
        return true;
    }

    public static ContentHash Parse(string text) =>
        TryParse(text, out var hash) ? hash : throw new FormatException($"\"{text}\" is not a 32-digit hex hash");

    public static ContentHash OfFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 81920);
        return FromDigest(MD5.HashData(stream));
    }

    public static ContentHash OfBytes(ReadOnlySpan<byte> bytes) => FromDigest(MD5.HashData(bytes));

    public static ContentHash FromDigest(byte[] digest) =>
        new(UInt128.Parse(Convert.ToHexString(digest), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));

    public override string ToString() => Value.ToString("x32", CultureInfo.InvariantCulture);
}
