namespace Playroom.App.Shell.Voice;

/// <summary>
/// Every line the voice packs speak: the key of its text in the "Narration" table, which is also
/// the name of its clip in the voice pack. Packs are built from this list and scenes look clips up by it.
/// </summary>
public static class NarrationLines
{
    public const string Table = "Narration";

    public const string Welcome = "Welcome";
    public const string Globes = "Globes";
    public const string Maps = "Maps";
    public const string Puzzles = "Puzzles";
    public const string Space = "Space";
    public const string Safari = "Safari";
    /// <summary>The talking kids' conversation in the menu room, in the order they speak.</summary>
    public const string KidHello = "KidHello";
    public const string KidReply = "KidReply";
    public const string KidGo = "KidGo";
    /// <summary>Said when a spoken question holds a forbidden word; the same words as the "Menu" table's line.</summary>
    public const string WrongWords = "WrondWords";

    public static readonly IReadOnlyList<string> All = new[] { Welcome, Globes, Maps, Puzzles, Space, Safari, KidHello, KidReply, KidGo, WrongWords };
}
