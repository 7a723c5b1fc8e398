using System.Globalization;
using System.Numerics;

namespace Playroom.Platform.Input;

/// <summary>
/// A list of timed input events, one per line: "SECONDS VERB ARGS". Verbs: move X Y, click X Y,
/// rclick X Y, press X Y, release X Y, drag X1 Y1 X2 Y2 [SECONDS], wheel DY, key NAME, keydown NAME,
/// keyup NAME, text WORDS..., measure (the frame figures of --stats
/// start over here, so they describe one screen), quit. Positions are window pixels; '#' starts a comment.
/// </summary>
public sealed class InputScript
{
    public IReadOnlyList<ScriptEvent> Events { get; }

    InputScript(List<ScriptEvent> events) => Events = events;

    public static InputScript Parse(string text)
    {
        var events = new List<ScriptEvent>();
        var lines = text.Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            events.Add(ParseLine(words, n + 1));
        }
        // Stable by time: events at the same time keep their written order.
        return new InputScript(events.Select((e, i) => (e, i)).OrderBy(p => p.e.Time).ThenBy(p => p.i).Select(p => p.e).ToList());
    }

    static ScriptEvent ParseLine(string[] w, int line)
    {
        if (w.Length < 2) throw Fail(line, "expected a time and a verb");
        var time = Number(w[0], line);
        if (time < 0) throw Fail(line, "the time cannot be negative");
        var verb = w[1].ToLowerInvariant();
        var args = w[2..];
        Vector2 P(int i) => new((float)Number(args[i], line), (float)Number(args[i + 1], line));
        void Need(int count)
        {
            if (args.Length < count) throw Fail(line, $"\"{verb}\" needs {count} values");
        }
        ScriptEvent E(ScriptVerb v, Vector2 from = default, Vector2 to = default, double dur = 0, Key key = Key.None, string txt = "") =>
            new(time, v, from, to, dur, key, txt, line);
        switch (verb)
        {
            case "move": Need(2); return E(ScriptVerb.Move, P(0));
            case "click": Need(2); return E(ScriptVerb.Click, P(0));
            case "rclick": Need(2); return E(ScriptVerb.RightClick, P(0));
            case "press": Need(2); return E(ScriptVerb.Press, P(0));
            case "release": Need(2); return E(ScriptVerb.Release, P(0));
            case "drag":
                Need(4);
                var d = args.Length > 4 ? Number(args[4], line) : 0.3;
                if (d <= 0) throw Fail(line, "a drag needs a positive duration");
                return E(ScriptVerb.Drag, P(0), P(2), d);
            case "wheel": Need(1); return E(ScriptVerb.Wheel, new Vector2(0, (float)Number(args[0], line)));
            case "key": Need(1); return E(ScriptVerb.Key, key: KeyName(args[0], line));
            case "keydown": Need(1); return E(ScriptVerb.KeyDown, key: KeyName(args[0], line));
            case "keyup": Need(1); return E(ScriptVerb.KeyUp, key: KeyName(args[0], line));
            case "text": Need(1); return E(ScriptVerb.Text, txt: string.Join(' ', args));
            case "measure": return E(ScriptVerb.Measure);
            case "quit": return E(ScriptVerb.Quit);
            default: throw Fail(line, $"unknown verb \"{w[1]}\"");
        }
    }

    static double Number(string s, int line) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v)
            ? v : throw Fail(line, $"\"{s}\" is not a number");

    static Key KeyName(string s, int line)
    {
        if (s.Length == 1 && char.IsAsciiDigit(s[0])) return Key.Digit0 + (s[0] - '0');
        // A key's own name only: Enum.TryParse would also take numbers ("42") and flag lists ("a,b").
        foreach (var name in Enum.GetNames<Key>())
            if (name != nameof(Key.None) && name.Equals(s, StringComparison.OrdinalIgnoreCase)) return Enum.Parse<Key>(name);
        if (s.Equals("esc", StringComparison.OrdinalIgnoreCase) || s.Equals("back", StringComparison.OrdinalIgnoreCase)) return Key.Escape;
        if (s.Equals("return", StringComparison.OrdinalIgnoreCase)) return Key.Enter;
        throw Fail(line, $"unknown key \"{s}\"");
    }

    static FormatException Fail(int line, string why) => new($"input script line {line}: {why}");
}
