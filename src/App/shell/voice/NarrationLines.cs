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

    public static readonly IReadOnlyList<string> All = new[] { Welcome, Globes, Maps, Puzzles, Space, Safari };
}
