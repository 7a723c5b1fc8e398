using System.Collections;
using System.Globalization;
using Playroom.Platform.Logging;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using L10n = Playroom.Platform.Localization.Localization;

namespace Playroom.App.Shell.Menu;

/// <summary>
/// A label that keeps showing random facts from a table, each with its emoji, for as long as a
/// child needs to read it (an eighth of a second a character). Keys that the table lacks are
/// skipped; a table with none of them stops the cycle instead of searching for ever.
/// </summary>
public sealed class InterestingFacts : Behaviour
{
    public const float SecondsPerCharacter = 0.125f;

    public readonly int min = 3;
    public readonly int max = 305;
    /// <summary>Set by the scene.</summary>
    public Label? factText;
    /// <summary>The string table the facts come from; set by the scene.</summary>
    public string table = "";

    Routine? cycle;
    readonly Random random = new();

    /// <summary>The cycle found no fact at all in the key range and has ended.</summary>
    public bool GaveUp { get; private set; }

    protected override void OnEnable()
    {
        GaveUp = false;
        cycle = StartRoutine(Cycle());
    }

    protected override void OnDisable()
    {
        StopRoutine(cycle);
        cycle = null;
    }

    IEnumerator Cycle()
    {
        var failedDraws = 0;
        while (true)
        {
            var key = random.Next(min, max + 1).ToString(CultureInfo.InvariantCulture);
            if (!L10n.TryGet(table, key, out var fact))
            {
                // A draw that finds nothing waits a frame, and a long run of them checks whether
                // anything can be found at all.
                if (++failedDraws >= max - min + 1)
                {
                    if (!AnyFact())
                    {
                        EngineLog.LogError($"InterestingFacts: table \"{table}\" has no facts for keys {min} to {max}");
                        GaveUp = true;
                        yield break;
                    }
                    failedDraws = 0;
                }
                yield return null;
                continue;
            }

            failedDraws = 0;
            var text = EmojiTags.Number(fact);
            if (factText.Exists()) factText!.Text = text;
            yield return Wait.Seconds(text.Length * SecondsPerCharacter);
        }
    }

    bool AnyFact()
    {
        for (var k = min; k <= max; k++)
            if (L10n.TryGet(table, k.ToString(CultureInfo.InvariantCulture), out _)) return true;
        return false;
    }
}
