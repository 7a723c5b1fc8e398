using System.Globalization;
using System.Text;
using Playroom.Platform.Logging;
using Playroom.Platform.Storage;

namespace Playroom.App.Content;

/// <summary>
/// The validity list: which pack versions serve which app version, kept as "BundleValidInfo.json" in
/// the persistent data folder, with a copy shipped with the app for the first start.
/// </summary>
public static class BundleValidIO
{
    public const string FileName = "BundleValidInfo.json";

    public static string PersistentPath => Path.Combine(AppFiles.PersistentDataPath, FileName);
    public static string ShippedPath => Path.Combine(AppFiles.ShippedDataPath, FileName);

    /// <summary>
    /// The stored list, or the shipped copy (which then becomes the stored one) when no stored list
    /// can be read. Null, with the reason logged, when neither gives a usable list.
    /// </summary>
    public static BundleValidInfo[]? ReadAppBundleValid()
    {
        var text = TryRead(PersistentPath);
        if (text is null)
        {
            text = TryRead(ShippedPath);
            if (text is not null)
            {
                try { WriteAtomically(PersistentPath, Encoding.UTF8.GetBytes(text)); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    EngineLog.LogError($"{FileName}: the shipped copy could not be stored ({e.Message})");
                }
            }
        }
        if (string.IsNullOrEmpty(text))
        {
            EngineLog.LogError("BundleValidInfo.json is empty");
            return null;
        }
        try
        {
            return JsonRecords.FromJson<BundleValidInfoList>(text).cacheList.ToArray();
        }
        catch (FormatException e)
        {
            EngineLog.LogError($"{FileName} is damaged ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// Stores a "GetAllAppBundle" reply as the list, replacing the old one whole. A reply with no
    /// entries, or with an entry that is not "version:index", is not stored: the old list is kept,
    /// since a list that is wrong would make the next validity check delete good packs.
    /// </summary>
    public static bool WriteAppBundleValid(string input)
    {
        var entries = ParseReply(input, out var error);
        if (entries is null)
        {
            EngineLog.LogError($"validity list not stored: {error}");
            return false;
        }
        try
        {
            var json = JsonRecords.ToJson(new BundleValidInfoList { cacheList = entries });
            WriteAtomically(PersistentPath, Encoding.UTF8.GetBytes(json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogError($"validity list not stored: {e.Message}");
            return false;
        }
        EngineLog.Log("Json write success");
        return true;
    }

    /// <summary>
    /// Splits a reply at ';' (empty pieces skipped), each piece at ':' into the app version and the
    /// pack version index. Null with a reason when there is no entry or a piece is not of that form.
    /// </summary>
    public static List<BundleValidInfo>? ParseReply(string input, out string error)
    {
        var entries = new List<BundleValidInfo>();
        foreach (var piece in input.Split(';'))
        {
            if (piece.Length == 0) continue;
            var fields = piece.Split(':');
            if (fields.Length < 2 || fields[0].Length == 0
                || !int.TryParse(fields[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var index))
            {
                error = $"the entry \"{piece}\" is not an app version and a pack index";
                return null;
            }
            entries.Add(new BundleValidInfo(fields[0], index));
        }
        if (entries.Count == 0)
        {
            error = "the reply holds no entries";
            return null;
        }
        error = "";
        return entries;
    }

    static string? TryRead(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.LogWarning($"{path} cannot be read ({e.Message})");
            return null;
        }
    }

    static void WriteAtomically(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }
}
