using System.Globalization;

namespace Playroom.App.Content;

/// <summary>
/// How the content server's plain-text replies read. Fixed replies are compared whole,
/// case-sensitively and untrimmed; everything else is parsed as each operation states.
/// </summary>
public static class PhpReplies
{
    public const string ErrorReply = "error";
    public const string UpdateAppReply = "update app";
    public const string UpdateAppText = "Update app";
    public const string CantFindText = "Can't find asset bundle";
    public const string ServerErrorText = "Server error";

    /// <summary>"update app", "error", or the pack URL, ';' and the version's index.</summary>
    public static ReferenceReply Reference(string reply)
    {
        if (reply == UpdateAppReply) return ReferenceReply.Failed(UpdateAppText, transport: false);
        if (reply == ErrorReply) return ReferenceReply.Failed(CantFindText, transport: false);
        var parts = reply.Split(';');
        // Anything but "URL;integer" is no reference; the download queue still needs its failure,
        // and it is a fault of the server or the way to it, not a sign that the app is too old.
        if (parts.Length != 2 || parts[0].Length == 0
            || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var index))
            return ReferenceReply.Failed(ServerErrorText, transport: false, unreadable: true);
        return new ReferenceReply(true, parts[0], parts[0], index, false);
    }

    /// <summary>"error" or empty, a decimal size in MB, or anything else.</summary>
    public static ValueReply Size(BundleTypes kind, string reply)
    {
        if (reply == ErrorReply || reply.Length == 0) return new ValueReply(false, CantFindText, -1);
        if (int.TryParse(reply, NumberStyles.None, CultureInfo.InvariantCulture, out var size))
            return new ValueReply(true, string.Format(CultureInfo.InvariantCulture, "AssetBundle ({0}) size: {1}", kind, size), size);
        return new ValueReply(false, ServerErrorText, -1);
    }

    /// <summary>"error", or the whole text as the validity list.</summary>
    public static (bool Success, string Text) AllAppBundle(string reply) =>
        reply == ErrorReply ? (false, ErrorReply) : (true, reply);

    /// <summary>The size in MB that a pack of <paramref name="bytes"/> is registered and cached with.</summary>
    public static int SizeInMb(long bytes) => (int)(bytes / 1_048_576) + 2;
}
