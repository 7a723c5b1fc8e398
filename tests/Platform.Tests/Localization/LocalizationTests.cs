/*
 * Tests the static Localization class against small table folders written for each test: loading,
 * choosing a locale, looking up and formatting texts, falling back to English, and reporting
 * problems in the log. Each test makes a HeadlessHost first, because the localization state
 * belongs to the running engine and starts out not ready. Most tests then call Initialize with the
 * folder's root, pick a locale and check the texts, with a LogCapture counting the messages where
 * they matter.
 */
using Playroom.Platform.Hosting;
using Playroom.Platform.Localization;
using Playroom.Platform.Tests.Storage;

namespace Playroom.Platform.Tests.Localization;

using Localization = Playroom.Platform.Localization.Localization;

public sealed class LocalizationTests
{
    [Fact]
    public void TablesLoadFromAFolder_AndAnswerInTheSelectedLocale()
    {
        using var host = new HeadlessHost();
        using var tables = TableFolder.Standard();
        Assert.False(Localization.IsReady);

        Localization.Initialize(tables.Root);

        Assert.True(Localization.IsReady);
        Assert.Equal("ru", Localization.SelectedLocale.Code);
        Assert.Equal("Привет", Localization.Get("Menu", "hello"));
        // In this table the Russian text itself is the key, and other locales map it to their own
        // word.
        Assert.Equal("Глобус", Localization.Get("FirstUse", "Глобус"));
        Assert.True(Localization.SelectLocale(1));
        Assert.Equal("Hello", Localization.Get("Menu", "hello"));
        Assert.Equal("Globe", Localization.Get("FirstUse", "Глобус"));
        var table = Localization.GetTable("Menu");
        Assert.NotNull(table);
        Assert.Equal("en", table.Locale.Code);
        Assert.Equal(3, table.Count);
    }

    [Fact]
    public void TheLocaleList_HoldsTheTwelveAppLocalesInTheAppsOrder()
    {
        using var host = new HeadlessHost();
        using var tables = TableFolder.Standard();
        Localization.Initialize(tables.Root);

        // The order is part of the contract, because SelectLocale also takes an index into this
        // list: 10 must stay "sr".
        Assert.Equal(
            ["ru", "en", "fr", "de", "it", "pl", "nl", "ro", "el", "cs", "sr", "uk"],
            Localization.Locales.Select(l => l.Code));
        Assert.Equal("Ukrainian", Localization.Locales[11].Name);
        Assert.True(Localization.SelectLocale(10));
        Assert.Equal(("sr", 10), (Localization.SelectedLocale.Code, Localization.SelectedIndex));
    }

    [Fact]
    public void EnglishStandsIn_OnlyForALocaleWithNoTableOfItsOwn_AndTheLookupSaysSo()
    {
        using var host = new HeadlessHost();
        using var tables = TableFolder.Standard();
        Localization.Initialize(tables.Root);

        // German has no Menu table, so the English one answers, and From names the locale the text
        // came from.
        Localization.SelectLocale("de");
        var fallback = Localization.Lookup("Menu", "hello");
        Assert.Equal((LookupStatus.Fallback, "Hello", "en"), (fallback.Status, fallback.Text, fallback.From!.Code));
        Assert.True(Localization.TryGet("Menu", "hello", out var text));
        Assert.Equal("Hello", text);
        var own = Localization.Lookup("FirstUse", "Глобус");
        Assert.Equal((LookupStatus.Found, "Globus"), (own.Status, own.Text));

        Localization.SelectLocale("ru");
        // Russian has a Menu table without "percent". English has the key, but it is not used,
        // because the fallback works for a whole table and not for single keys.
        var missing = Localization.Lookup("Menu", "percent");
        Assert.Equal(LookupStatus.Missing, missing.Status);
        // A failed TryGet must also overwrite the text left from the earlier success.
        Assert.False(Localization.TryGet("Menu", "percent", out text));
        Assert.Equal("", text);

        Localization.SelectLocale("uk");
        Assert.Equal(LookupStatus.Fallback, Localization.Lookup("FirstUse", "Глобус").Status);
        // No locale has this table, not even English, so there is nothing to fall back to.
        Assert.Equal(LookupStatus.Missing, Localization.Lookup("Nowhere", "hello").Status);
    }

    [Fact]
    public void AMissingKey_ShowsInBrackets_AndIsLoggedOncePerLocale()
    {
        using var host = new HeadlessHost();
        using var tables = TableFolder.Standard();
        using var log = new LogCapture("\"percent\"");
        Localization.Initialize(tables.Root);

        // Three misses of one key in one locale, through Get and Format alike, must leave a single
        // log line.
        Assert.Equal("[percent]", Localization.Get("Menu", "percent"));
        Assert.Equal("[percent]", Localization.Get("Menu", "percent"));
        Assert.Equal("[percent]", Localization.Format("Menu", "percent", ("percent", 5)));
        Assert.Single(log.Lines);
        Assert.Contains("(ru)", log.Lines[0].Message);

        // Czech has no Menu table, so English supplies the text. Nothing is missing, and the log
        // count stays at one.
        Localization.SelectLocale("cs");
        Localization.Get("Menu", "percent");
        Assert.Single(log.Lines);
        Assert.Equal("45.7% done", Localization.Format("Menu", "percent", ("percent", 45.67)));
    }

    [Fact]
    public void NamedArguments_AreFilledIn_AndOneNotGivenStaysVisible()
    {
        using var host = new HeadlessHost();
        using var tables = TableFolder.Standard();
        using var log = new LogCapture("argument \"size\"");
        Localization.Initialize(tables.Root);
        Localization.SelectLocale("en");

        Assert.Equal("Download 12.5 MB", Localization.Format("Menu", "size", ("size", 12.5)));
        Assert.Equal("45.7% done", Localization.Format("Menu", "percent", new Dictionary<string, object?> { ["percent"] = 45.67f }));
        // An argument under another name does not fill {size}: the placeholder stays in the text
        // and one line is logged.
        Assert.Equal("Download {size} MB", Localization.Format("Menu", "size", ("other", 1)));
        Assert.Single(log.Lines);
        Localization.SelectLocale("ru");
        Assert.Equal("Скачать 7 МБ", Localization.Format("Menu", "size", ("size", 7)));
    }

    [Fact]
    public void ChangingTheLocale_RaisesTheEventOnce_AndABadChoiceChangesNothing()
    {
        using var host = new HeadlessHost();
        using var tables = TableFolder.Standard();
        Localization.Initialize(tables.Root);
        var seen = new List<string>();
        void OnChanged(Locale l) => seen.Add(l.Code);
        // OnChanged is a named function so that the same handler can be removed again below.
        Localization.SelectedLocaleChanged += OnChanged;

        // The second call selects the locale already in use and must raise nothing, so the two
        // calls add "fr" once.
        Localization.SelectLocale(2);
        Localization.SelectLocale(2);
        Localization.SelectedLocale = Localization.Locales[1];
        using (var log = new LogCapture("no locale"))
        {
            // 12 is just past the last index, 11. Each refused choice returns false and logs one
            // line, hence three lines, while the property setter below throws instead.
            Assert.False(Localization.SelectLocale(12));
            Assert.False(Localization.SelectLocale(-1));
            Assert.False(Localization.SelectLocale("es"));
            Assert.Equal(3, log.Lines.Count);
        }
        Assert.Throws<ArgumentException>(() => Localization.SelectedLocale = new Locale("es", "Spanish"));
        // Removed before the last change, so the switch back to Russian does not appear in the
        // list.
        Localization.SelectedLocaleChanged -= OnChanged;
        Localization.SelectLocale(0);

        Assert.Equal(["fr", "en"], seen);
        Assert.Equal("ru", Localization.SelectedLocale.Code);
    }

    [Fact]
    public void AFailingHandler_IsLogged_AndTheOthersStillHear()
    {
        using var host = new HeadlessHost();
        using var tables = TableFolder.Standard();
        using var log = new LogCapture("locale-change handler failed");
        Localization.Initialize(tables.Root);
        var heard = 0;
        // The throwing handler is added first on purpose: a plain event call would stop at its
        // exception and the second handler would never run.
        Localization.SelectedLocaleChanged += _ => throw new InvalidOperationException("boom");
        Localization.SelectedLocaleChanged += _ => heard++;

        Localization.SelectLocale("it");

        Assert.Equal(1, heard);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void ABrokenTableFile_IsLeftOutWithAnError_SoEnglishStandsIn()
    {
        using var host = new HeadlessHost();
        // The French file is cut off in the middle and the Italian one holds a number where a text
        // belongs. Either fault drops the whole table, which then counts as absent and lets
        // English answer.
        using var tables = TableFolder.Standard()
            .Write("fr", "Menu", """{ "hello": "Bonjour", """)
            .Write("it", "Menu", """{ "hello": 5 }""");
        using var log = new LogCapture("cannot be read");
        Localization.Initialize(tables.Root);

        Assert.Equal(2, log.Lines.Count);
        Localization.SelectLocale("fr");
        Assert.Equal(LookupStatus.Fallback, Localization.Lookup("Menu", "hello").Status);
        Localization.SelectLocale("it");
        Assert.Equal("Hello", Localization.Get("Menu", "hello"));
    }

    [Fact]
    public void TheFirstLookUp_ReadsTheShippedTables_AndTheSelectedLocaleSurvivesAReload()
    {
        // Declared before the host so that it is disposed after it, and the folder exists for as
        // long as the engine runs.
        using var tables = TableFolder.Standard();
        using var host = new HeadlessHost(shippedDirectory: tables.ShippedRoot);

        Assert.False(Localization.IsReady);
        // No Initialize call came before this: the look-up itself loads the tables from the host's
        // shipped directory.
        Assert.Equal("Привет", Localization.Get("Menu", "hello"));
        Assert.True(Localization.IsReady);

        Localization.SelectLocale("en");
        tables.Write("en", "Menu", """{ "hello": "Hi" }""");
        // Without a folder argument the texts already loaded stay, even though the file has
        // changed. Naming the folder reads it again, and English stays selected.
        Localization.Initialize();
        Assert.Equal("Hello", Localization.Get("Menu", "hello"));
        Localization.Initialize(tables.Root);
        Assert.Equal("Hi", Localization.Get("Menu", "hello"));
        Assert.Equal("en", Localization.SelectedLocale.Code);
    }

    [Fact]
    public void NoTextFolder_IsReportedAndEveryTextShowsAsMissing()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture("no text folder");
        Localization.Initialize(Path.Combine(Path.GetTempPath(), "playroom-no-such-" + Guid.NewGuid().ToString("N")));

        // A missing folder still counts as initialized, so later look-ups answer in brackets
        // instead of failing.
        Assert.True(Localization.IsReady);
        Assert.Single(log.Lines);
        Assert.Equal("[hello]", Localization.Get("Menu", "hello"));
    }
}
