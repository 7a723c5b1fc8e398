using System.Globalization;
using Playroom.App.Content;

namespace Playroom.PackBuilder;

/// <summary>How the replies of the publishing operations read; fixed replies compared whole, as every reply of the script is.</summary>
public static class PublishingReplies
{
    /// <summary>Entries of id, ':' and name joined by ';'; null for "error" or an entry that is not one.</summary>
    public static (int Id, string Name)[]? BundleTypeList(string reply)
    {
        if (reply == PhpReplies.ErrorReply) return null;
        var list = new List<(int, string)>();
        foreach (var piece in reply.Split(';'))
        {
            if (piece.Length == 0) continue;
            var fields = piece.Split(':');
            if (fields.Length != 2 || !int.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id)) return null;
            list.Add((id, fields[1]));
        }
        return list.ToArray();
    }

    /// <summary>Versions joined by ';'; null for "error".</summary>
    public static List<string>? VersionList(string reply) =>
        reply == PhpReplies.ErrorReply ? null : reply.Split(';').Where(p => p.Length > 0).ToList();

    /// <summary>"1" is debug, "0" release, "error" a failure; anything else null (no callback).</summary>
    public static bool? VersionState(string reply) => reply switch
    {
        "1" => true,
        "0" => false,
        _ => null,
    };

    /// <summary>The next free pack version: the second '_'-separated field plus one; 0 when that is no integer.</summary>
    public static ValueReply HighestVersion(string reply)
    {
        if (reply == PhpReplies.ErrorReply) return new ValueReply(false, "", -1);
        var fields = reply.Split('_');
        if (fields.Length < 2) return new ValueReply(false, "", -1);
        return int.TryParse(fields[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var highest)
            ? new ValueReply(true, "", highest + 1)
            : new ValueReply(true, "", 0);
    }
}
