using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Storage;

namespace Playroom.App.Content;

/// <summary>Reads a table the provider keeps as JSON in the key-value store; a damaged one is logged and read as absent.</summary>
internal static class StoredList
{
    public static T? Read<T>(string key) where T : class, new()
    {
        var text = Engine.Current.Store.GetString(key, "");
        if (text.Length == 0) return null;
        try
        {
            return JsonRecords.FromJson<T>(text);
        }
        catch (FormatException e)
        {
            EngineLog.LogError($"stored \"{key}\" is damaged and ignored ({e.Message})");
            return null;
        }
    }
}
