namespace Playroom.VoiceService;

/// <summary>
/// The MP3s of the texts spoken last, by voice and text: the app asks for the same answer again when
/// a child replays it, and that should not run the programs twice. Bounded by count and by bytes;
/// the least recently used goes first.
/// </summary>
public sealed class SpokenCache(int maxEntries, long maxBytes)
{
    readonly Lock gate = new();
    readonly LinkedList<(string Key, byte[] Mp3)> order = new();
    readonly Dictionary<string, LinkedListNode<(string Key, byte[] Mp3)>> byKey = new(StringComparer.Ordinal);
    long bytes;

    public byte[]? Find(string voice, string text)
    {
        lock (gate)
        {
            if (!byKey.TryGetValue(Key(voice, text), out var node)) return null;
            order.Remove(node);
            order.AddFirst(node);
            return node.Value.Mp3;
        }
    }

    public void Add(string voice, string text, byte[] mp3)
    {
        if (maxEntries <= 0 || mp3.Length > maxBytes) return;
        var key = Key(voice, text);
        lock (gate)
        {
            if (byKey.Remove(key, out var old))
            {
                order.Remove(old);
                bytes -= old.Value.Mp3.Length;
            }
            while (order.Count > 0 && (order.Count >= maxEntries || bytes + mp3.Length > maxBytes))
            {
                var last = order.Last!;
                order.RemoveLast();
                byKey.Remove(last.Value.Key);
                bytes -= last.Value.Mp3.Length;
            }
            byKey[key] = order.AddFirst((key, mp3));
            bytes += mp3.Length;
        }
    }

    // A voice name never holds a line break, so the pair maps to one key.
    static string Key(string voice, string text) => voice + "\n" + text;
}
