/*
 * Tests InputScript.Parse, which turns lines of time, verb and values into a list of timed events.
 * Good lines are checked field by field, bad lines must throw FormatException naming the line and
 * the reason, and a longer script checks the order of the result.
 */
using System.Numerics;
using Playroom.Platform.Input;

namespace Playroom.Platform.Tests.Input;

public sealed class InputScriptTests
{
    /// <summary>
    /// The columns after the script line are time, verb, From, To, duration, key and text; what a
    /// verb does not use stays at zero, None or empty. A wheel amount lands in From.Y, so "wheel
    /// -2" gives (0, -2). A drag without a duration gets 0.3 s. Verbs and key names ignore case,
    /// "esc" and "back" both mean Escape, and runs of spaces inside text become one.
    /// </summary>
    [Theory]
    [InlineData("0 move 10 20", 0, ScriptVerb.Move, 10, 20, 0, 0, 0, Key.None, "")]
    [InlineData("1.5 click 100.5 200", 1.5, ScriptVerb.Click, 100.5, 200, 0, 0, 0, Key.None, "")]
    [InlineData("2 RCLICK 3 4", 2, ScriptVerb.RightClick, 3, 4, 0, 0, 0, Key.None, "")]
    [InlineData("  3\tpress 1 2  ", 3, ScriptVerb.Press, 1, 2, 0, 0, 0, Key.None, "")]
    [InlineData("3 release 5 6 # let go", 3, ScriptVerb.Release, 5, 6, 0, 0, 0, Key.None, "")]
    [InlineData("4 drag 0 0 300 150", 4, ScriptVerb.Drag, 0, 0, 300, 150, 0.3, Key.None, "")]
    [InlineData("4 drag 0 0 300 150 1.25", 4, ScriptVerb.Drag, 0, 0, 300, 150, 1.25, Key.None, "")]
    [InlineData("5 wheel -2", 5, ScriptVerb.Wheel, 0, -2, 0, 0, 0, Key.None, "")]
    [InlineData("6 key space", 6, ScriptVerb.Key, 0, 0, 0, 0, 0, Key.Space, "")]
    [InlineData("6 key 7", 6, ScriptVerb.Key, 0, 0, 0, 0, 0, Key.Digit7, "")]
    [InlineData("6 keydown esc", 6, ScriptVerb.KeyDown, 0, 0, 0, 0, 0, Key.Escape, "")]
    [InlineData("6 keyup Return", 6, ScriptVerb.KeyUp, 0, 0, 0, 0, 0, Key.Enter, "")]
    [InlineData("6 key back", 6, ScriptVerb.Key, 0, 0, 0, 0, 0, Key.Escape, "")]
    [InlineData("6 key F12", 6, ScriptVerb.Key, 0, 0, 0, 0, 0, Key.F12, "")]
    [InlineData("7 text hello   big world", 7, ScriptVerb.Text, 0, 0, 0, 0, 0, Key.None, "hello big world")]
    [InlineData("8 quit", 8, ScriptVerb.Quit, 0, 0, 0, 0, 0, Key.None, "")]
    [InlineData("7.5 Measure", 7.5, ScriptVerb.Measure, 0, 0, 0, 0, 0, Key.None, "")]
    [InlineData("1e1 move -1 2.5e2", 10, ScriptVerb.Move, -1, 250, 0, 0, 0, Key.None, "")]
    public void AGoodLine_IsReadIntoOneEvent(
        string line, double time, ScriptVerb verb, float fx, float fy, float tx, float ty, double duration, Key key, string text)
    {
        var e = Assert.Single(InputScript.Parse(line).Events);

        Assert.Equal(time, e.Time);
        Assert.Equal(verb, e.Verb);
        Assert.Equal(new Vector2(fx, fy), e.From);
        Assert.Equal(new Vector2(tx, ty), e.To);
        // Compared to nine decimals, while the time above must match exactly.
        Assert.Equal(duration, e.Duration, 9);
        Assert.Equal(key, e.Key);
        Assert.Equal(text, e.Text);
        Assert.Equal(1, e.Line);
    }

    [Theory]
    [InlineData("0 click 1 1\n1 fly 2 2", 2, "unknown verb \"fly\"")]
    [InlineData("# header\n\n0 click 1", 3, "\"click\" needs 2 values")]
    [InlineData("0 move x 2", 1, "\"x\" is not a number")]
    [InlineData("soon click 1 2", 1, "\"soon\" is not a number")]
    [InlineData("0 move 1 NaN", 1, "\"NaN\" is not a number")]
    [InlineData("0 move 1 Infinity", 1, "\"Infinity\" is not a number")]
    [InlineData("-1 click 1 2", 1, "the time cannot be negative")]
    [InlineData("0 click 1 2\r\n0.5\r\n", 2, "expected a time and a verb")]
    [InlineData("0 drag 0 0 5 5 0", 1, "a drag needs a positive duration")]
    [InlineData("0 drag 0 0 5", 1, "\"drag\" needs 4 values")]
    [InlineData("0 key", 1, "\"key\" needs 1 values")]
    [InlineData("0 key banana", 1, "unknown key \"banana\"")]
    [InlineData("0 key 42", 1, "unknown key \"42\"")]
    [InlineData("0 key a,b", 1, "unknown key \"a,b\"")]
    [InlineData("0 keyup none", 1, "unknown key \"none\"")]
    [InlineData("0 text", 1, "\"text\" needs 1 values")]
    public void ABadLine_IsRejectedWithItsLineNumber(string script, int line, string reason)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(script));

        Assert.StartsWith($"input script line {line}: ", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void Events_AreOrderedByTime_KeepingTheWrittenOrderAtEqualTimes()
    {
        var script = InputScript.Parse("""
            # a short session
            2 key a
            1 move 1 1

            1 click 2 2   # same time as the move, written after it
            0.5 text hi
            """);

        Assert.Equal(
            [(0.5, ScriptVerb.Text, 6), (1.0, ScriptVerb.Move, 3), (1.0, ScriptVerb.Click, 5), (2.0, ScriptVerb.Key, 2)],
            script.Events.Select(e => (e.Time, e.Verb, e.Line)));
    }
}
