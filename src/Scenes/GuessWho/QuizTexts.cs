/*
 * Ties the shared text and button builders to the quiz's own string table, so a caller passes just
 * a key; both helpers forward to SetupTexts with Table filled in.
 */
using System.Numerics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Room;

namespace Playroom.Scenes.GuessWho;

/// <summary>The quiz's string tables and the few text widgets its builders share.</summary>
public static class QuizTexts
{
    public const string Table = "GuessWho";
    /// <summary>
    /// Neither helper below reads this table; they look keys up in Table.
    /// </summary>
    public const string AnimalsTable = "Animals";

    public static Label Text(SceneObject parent, string name, string key, float size, Color color, TextStyle style = TextStyle.Normal) =>
        SetupTexts.Text(parent, name, Table, key, size, color, style);

    public static Button Button(SceneObject parent, string name, string key, Color color, Vector2 size, float fontSize = 52) =>
        SetupTexts.Button(parent, name, Table, key, color, size, fontSize);
}
