using System.Globalization;

namespace Playroom.Platform.Hosting;

/// <summary>
/// The desktop program's command line: --frames N, --screenshot FILE, --script FILE, --stats,
/// --data-dir DIR, --width W, --height H, --check-display. Parsed without a window so scripts and tests can rely on it.
/// </summary>
public sealed class HostOptions
{
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public string? ScriptPath { get; private set; }
    public bool Stats { get; private set; }
    public string? DataDirectory { get; private set; }
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool Help { get; private set; }
    /// <summary>Only tell whether a window can open on this display (exit code 0) or not (3, with the reason), and quit.</summary>
    public bool CheckDisplay { get; private set; }

    public const string Usage =
        "usage: playroom [--frames N] [--screenshot FILE] [--script FILE] [--stats] [--data-dir DIR] [--width W] [--height H] [--check-display]";

    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            string Value()
            {
                if (i + 1 >= args.Count) throw new ArgumentException($"{args[i]} needs a value");
                return args[++i];
            }
            int Positive()
            {
                var name = args[i];
                var v = Value();
                if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                    throw new ArgumentException($"{name} needs a positive whole number, not \"{v}\"");
                return n;
            }
            switch (args[i])
            {
                case "--frames": o.Frames = Positive(); break;
                case "--screenshot": o.ScreenshotPath = Path.GetFullPath(Value()); break;
                case "--script": o.ScriptPath = Path.GetFullPath(Value()); break;
                case "--stats": o.Stats = true; break;
                case "--data-dir": o.DataDirectory = Path.GetFullPath(Value()); break;
                case "--width": o.Width = Positive(); break;
                case "--height": o.Height = Positive(); break;
                case "--check-display": o.CheckDisplay = true; break;
                case "-h": case "--help": o.Help = true; break;
                default: throw new ArgumentException($"unknown option \"{args[i]}\"");
            }
        }
        return o;
    }
}
