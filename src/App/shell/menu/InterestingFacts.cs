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
/// skipped; a table with none of them stops the cycle instead of searching for ever. A change of
/// language shows the same fact again in the new one at once, with its full reading time.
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
    /// <summary>The key of the fact on show, if any.</summary>
    string? shownKey;

    /// <summary>The cycle found no fact at all in the key range and has ended.</summary>
    public bool GaveUp { get; private set; }

    protected override void OnEnable()
    {
        GaveUp = false;
        shownKey = null;
        cycle = StartRoutine(Cycle(null));
        L10n.SelectedLocaleChanged += OnLocaleChanged;
    }

    protected override void OnDisable()
    {
        L10n.SelectedLocaleChanged -= OnLocaleChanged;
        StopRoutine(cycle);
        cycle = null;
    }

    void OnLocaleChanged(Platform.Localization.Locale _)
    {
        if (cycle is null || GaveUp) return;
        StopRoutine(cycle);
        cycle = StartRoutine(Cycle(shownKey));
    }

    /// <summary>Shows <paramref name="firstKey"/> first when given, then random facts.</summary>
    IEnumerator Cycle(string? firstKey)
    {
        var failedDraws = 0;
        while (true)
        {
            var key = firstKey ?? random.Next(min, max + 1).ToString(CultureInfo.InvariantCulture);
            firstKey = null;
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
            shownKey = key;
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
