using System.Globalization;

namespace Playroom.App.Content;

/// <summary>
/// Sizes as the pack dialogs write them: whole MB. A size the server never gave is "-", and so is
/// any total it is part of, so the dialogs never show a sum made smaller by the missing size.
/// </summary>
public static class PackSizeText
{
    public const string Unknown = "-";

    public static string Of(int sizeMb) => sizeMb < 0 ? Unknown : sizeMb.ToString(CultureInfo.InvariantCulture);

    public static string Total(IEnumerable<int> sizesMb)
    {
        var total = 0;
        foreach (var size in sizesMb)
        {
            if (size < 0) return Unknown;
            total += size;
        }
        return total.ToString(CultureInfo.InvariantCulture);
    }
}
