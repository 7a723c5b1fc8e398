using System.Text.Json;

namespace Playroom.App.Shell.Voice;

/// <summary>Reads the voice service's JSON replies; anything that is not the expected shape reads as null.</summary>
public static class VoiceReplies
{
    /// <summary>The transcript of {"text": ...}.</summary>
    public static string? Transcript(string json) => Read(json, root =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty("text", out var text) && text.ValueKind == JsonValueKind.String
            ? text.GetString() : null);

    /// <summary>The "content" of the "message" of the first of the "choices".</summary>
    public static string? Answer(string json) => Read(json, root =>
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("choices", out var choices)
            || choices.ValueKind != JsonValueKind.Array || choices.GetArrayLength() == 0) return null;
        var first = choices[0];
        if (first.ValueKind != JsonValueKind.Object || !first.TryGetProperty("message", out var message)
            || message.ValueKind != JsonValueKind.Object || !message.TryGetProperty("content", out var content)
            || content.ValueKind != JsonValueKind.String) return null;
        var answer = content.GetString();
        return string.IsNullOrWhiteSpace(answer) ? null : answer;
    });

    static string? Read(string json, Func<JsonElement, string?> pick)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return pick(document.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
