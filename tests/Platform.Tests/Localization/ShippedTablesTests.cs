/*
 * Guards the translations in the source tree. The test finds the text folder above the test
 * binaries, loads it through Localization without any log line, then parses each file again and
 * compares its keys and placeholders with the English table of the same name.
 */
using System.Text.RegularExpressions;
using Playroom.Platform.Hosting;
using Playroom.Platform.Localization;
using Playroom.Platform.Tests.Storage;

namespace Playroom.Platform.Tests.Localization;

using Localization = Playroom.Platform.Localization.Localization;

/// <summary>The tables the app ships, read from the source tree: every one loads and says what English says.</summary>
public sealed partial class ShippedTablesTests
{
    [Fact]
    public void EveryShippedTable_Loads_AndHasEnglishsKeysAndArguments()
    {
        var root = ShippedRoot();
        using var host = new HeadlessHost();
        using var log = new LogCapture("localization:");
        Localization.Initialize(root);
        Assert.Empty(log.Lines);

        var english = Directory.GetFiles(Path.Combine(root, "en"), "*.json").Select(Path.GetFileNameWithoutExtension).ToHashSet();
        Assert.NotEmpty(english);
        // Problems are collected and asserted once at the end, so one run lists all of them.
        var problems = new List<string>();
        foreach (var dir in Directory.GetDirectories(root))
        {
            var code = Path.GetFileName(dir);
            if (Localization.Locales.All(l => l.Code != code)) problems.Add($"{code} is not an app locale");
            foreach (var file in Directory.GetFiles(dir, "*.json"))
            {
                var table = Path.GetFileNameWithoutExtension(file);
                // Skips the comparison, since there is no English file to read. Only files that
                // exist are checked, so a locale without some table is not reported; English
                // stands in for it.
                if (!english.Contains(table)) { problems.Add($"{code}/{table} has no English table"); continue; }
                var own = StringTableFile.Parse(File.ReadAllText(file));
                var reference = StringTableFile.Parse(File.ReadAllText(Path.Combine(root, "en", table + ".json")));
                foreach (var key in reference.Keys.Except(own.Keys)) problems.Add($"{code}/{table} lacks \"{key}\"");
                foreach (var key in own.Keys.Except(reference.Keys)) problems.Add($"{code}/{table} has \"{key}\" that English lacks");
                foreach (var key in own.Keys.Intersect(reference.Keys))
                    if (!Arguments(own[key]).SetEquals(Arguments(reference[key]))) problems.Add($"{code}/{table}/{key} takes other arguments than English");
            }
        }
        Assert.Empty(problems);
    }

    private static HashSet<string> Arguments(string text) => ArgumentPattern().Matches(text).Select(m => m.Groups[1].Value).ToHashSet();

    /// <summary>
    /// Captures the name and leaves out any format after the colon, so "{size:0.0}" gives "size". A
    /// doubled brace, as in "{{size}}", is not taken as an argument.
    /// </summary>
    [GeneratedRegex(@"(?<!\{)\{\s*([^{}:\s]+)\s*(?::[^{}]*)?\}")]
    private static partial Regex ArgumentPattern();

    private static string ShippedRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "data", Localization.FolderName);
            // The solution file must lie beside the data folder, so a copy of the data further
            // down, such as in a build output, is passed over and the search goes on upwards.
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Playroom.slnx"))) return candidate;
        }
        throw new DirectoryNotFoundException("the shipped text folder data/l10n was not found above " + AppContext.BaseDirectory);
    }
}
