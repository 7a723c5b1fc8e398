/*
 * Checks the localised text of each animal in each app locale against the shape FactText.Parse
 * expects and the lengths the labels can hold. It loads the data folder beside the test binaries,
 * selects the locales in turn and looks up each animal by name in the narration table.
 */
using Playroom.App.Ar.Ui;
using Playroom.Platform.Hosting;
using Playroom.Platform.Localization;
using Playroom.Scenes.Ar.Animals;
using L10n = Playroom.Platform.Localization.Localization;

namespace Playroom.App.Tests.Ar;

public sealed class NatureWorldFactsTests
{
    [Fact]
    public void Every_animal_has_a_name_three_short_facts_and_a_description_in_every_locale()
    {
        using var host = new HeadlessHost();
        L10n.Initialize(Path.Combine(AppContext.BaseDirectory, "data", L10n.FolderName));
        // Problems are gathered and asserted once at the end, so one run lists every faulty entry
        // instead of stopping at the first.
        var problems = new List<string>();
        foreach (var locale in LocaleList.App)
        {
            L10n.SelectLocale(locale.Code);
            foreach (var animal in NatureWorldAnimals.Kinds)
            {
                var where = $"{locale.Code}/{AnimalNarration.Table}/{animal.Name}";
                if (!L10n.TryGet(AnimalNarration.Table, animal.Name, out var entry)) { problems.Add($"{where} is missing"); continue; }
                if (entry.Split('&').Length != 5) problems.Add($"{where} has {entry.Split('&').Length} parts, not name, three facts and a description");
                var f = FactText.Parse(entry);
                var shown = new[] { f.Name, f.Description }.Concat(f.Facts.Take(3)).ToList();
                if (shown.Any(s => s.Trim().Length == 0 || s == FactText.NoFact)) problems.Add($"{where} has an empty part");
                // Facts has a fourth place even when the entry fills three, and it must then hold
                // NoFact.
                if (f.Facts[3] != FactText.NoFact) problems.Add($"{where} has a fourth fact");
                // Short enough to read out to a small child and to fit the fact labels.
                if (f.Facts.Take(3).Any(s => s.Length > 60)) problems.Add($"{where} has a fact over 60 characters");
                if (f.Description.Length > 130) problems.Add($"{where}'s description is over 130 characters");
            }
        }
        Assert.Empty(problems);
    }
}
