namespace Playroom.App.Ar.Ui;

/// <summary>
/// Which clip of a voice pack narrates an object. Clips are named after the object's scene-object
/// name; the Serbian pack names them in words ("Polar Bear" for "PolarBear"), so there the name is
/// capitalised, split into words at its capitals, and the first clip whose name holds those words
/// (ignoring case) is taken, else the spaced name itself.
/// </summary>
public static class NarrationClipName
{
    public static string For(string objectName, bool serbian, IEnumerable<string> assetNames)
    {
        if (!serbian || objectName.Length == 0) return objectName;
        var n = char.ToUpperInvariant(objectName[0]) + objectName[1..];
        var spaced = Spaced(n);
        if (spaced.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length == 0) return spaced;
        var wanted = spaced.ToLowerInvariant();
        return assetNames.FirstOrDefault(a => a.ToLowerInvariant().Contains(wanted, StringComparison.Ordinal)) ?? spaced;
    }

    /// <summary>A blank before every capital, leading blanks dropped.</summary>
    public static string Spaced(string name)
    {
        var b = new System.Text.StringBuilder(name.Length + 4);
        foreach (var c in name)
        {
            if (char.IsUpper(c)) b.Append(' ');
            b.Append(c);
        }
        return b.ToString().TrimStart(' ');
    }
}
