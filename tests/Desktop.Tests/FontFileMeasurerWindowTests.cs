/*
 * Opens a small window on a scene whose one object carries Compare, and lets that component
 * measure inside the running engine, where the window's measurer becomes current. Compare asks
 * both measurers for line heights, ascents and text widths and leaves what differs in static
 * fields. The test resets those fields before WindowShot.Take and asserts on them afterwards; the
 * picture itself is not looked at.
 */
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Desktop.Tests;

/// <summary>
/// The headless font measurer, which the fit checks of the menu's texts rely on, against the window's own
/// measurer over the rasterised fonts: every language's letters, both styles, small and large sizes.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class FontFileMeasurerWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "playroom-measure-" + Guid.NewGuid().ToString("N"));

    public FontFileMeasurerWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    static readonly string[] samples =
    {
        "Settings", "Einstellungen für Eltern", "Настройки для родителей", "Ρυθμίσεις γονέων", "Ustawienia żółć",
        "Nastavení řeč ůň", "Română: ășțî", "Српски: ђџћ", "Українська: їєґ", "« Bonjour ! »", "Wi-Fi — 3 MB…", "?",
        "AVAWA ffi", "\tTab", "€ № ™ ★ ✓ ▶",
    };

    static readonly float[] sizes = { 9, 13.5f, 18, 24, 31.7f, 48, 64, 70, 96, 130 };

    [WindowFact]
    public void The_headless_measurer_gives_the_widths_and_line_metrics_the_window_measures()
    {
        // The scene builder creates the Compare object, so the test has no reference to it and
        // results travel through statics. Ran is checked too because a comparison that never took
        // place would also leave the list empty.
        Compare.Mismatches.Clear();
        Compare.Ran = false;
        WindowShot.Take(dir, "measure.png", 3, 320, 180, engine =>
            engine.SceneSystem.Register(new SceneDefinition("Measure", _ => SceneObject.Create("Compare").AddComponent<Compare>())));

        Assert.True(Compare.Ran, "the comparison never ran with the window's measurer");
        Assert.Empty(Compare.Mismatches);
    }

    sealed class Compare : Behaviour
    {
        public static readonly List<string> Mismatches = new();
        public static bool Ran;

        protected override void Update()
        {
            // Frames that still have the approximate measurer are passed over; the first with
            // another does the whole comparison, and Ran stops later frames repeating it.
            if (Ran || TextMeasurer.Current is ApproximateTextMeasurer) return;
            Ran = true;
            var window = TextMeasurer.Current;
            var files = FontFileTextMeasurer.Open() ?? throw new InvalidOperationException("no UI font installed");
            foreach (var size in sizes)
            {
                Check($"line height at {size}", window.LineHeight(size), files.LineHeight(size));
                Check($"ascent at {size}", window.Ascent(size), files.Ascent(size));
                foreach (var style in new[] { TextStyle.Normal, TextStyle.Bold, TextStyle.Italic })
                    foreach (var s in samples)
                        Check($"\"{s}\" {style} at {size}", window.Measure(s, size, style), files.Measure(s, size, style));
            }
        }

        static void Check(string what, float window, float files)
        {
            // Gathered rather than asserted, so one run lists the mismatches across sizes and
            // styles.
            if (MathF.Abs(window - files) > 0.01f) Mismatches.Add($"{what}: window {window}, files {files}");
        }
    }
}
