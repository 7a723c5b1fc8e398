using Playroom.App.Shell.Settings;
using Playroom.App.Shell.Menu;
using Playroom.App.Shell.Products;
using Playroom.App.Tests.Menu.Fixtures;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes;
using Playroom.Scenes.GuessWho;
using Playroom.Scenes.Room;

namespace Playroom.App.Tests.Menu;

/// <summary>
/// Every text of the menu room (the main menu, the cards, the settings window, the product wizard, the
/// popups) and of the animal quiz fits where it is drawn in each of the app's languages, measured with
/// the fonts the window draws with, at the window's size at start.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    readonly FontFileTextMeasurer fonts = FontFileTextMeasurer.Open()
        ?? throw new InvalidOperationException("the UI font (DejaVu Sans) is not installed");
    readonly ITextMeasurer before = TextMeasurer.Current;

    public TextFitTests() => TextMeasurer.Current = fonts;

    public void Dispose() => TextMeasurer.Current = before;

    public static TheoryData<Languages> AllLanguages() => new(Enum.GetValues<Languages>());

    [Theory]
    [MemberData(nameof(AllLanguages))]
    public void Every_text_of_the_room_and_the_quiz_fits_its_place(Languages language)
    {
        var faults = new List<string>();
        using (var host = new HeadlessHost(width: 1280, height: 720))
        {
            SceneCatalog.Register(host.Scenes);
            host.Engine.Store.SetInt(StartupSetup.FirstPopUpKey, 1);
            Language.CurrentLangauge = language;
            // Every product owned, so the settings list holds a row with each product's name.
            AddedProducts.globes.AddRange(Enum.GetValues<GlobusLanguage>());
            AddedProducts.maps.AddRange(Enum.GetValues<MapType>());
            AddedProducts.puzzles.AddRange(Enum.GetValues<MapType>());
            AddedProducts.Write();
            host.Scenes.LoadNow(RoomScene.Name);
            host.StepSeconds(0.5);
            faults.AddRange(TextFit.Check(fonts, "Room"));
            host.Scenes.LoadNow(GuessWhoScene.Name);
            host.StepSeconds(0.5);
            faults.AddRange(TextFit.Check(fonts, "GuessWho"));
            Language.CurrentLangauge = Languages.English;
        }
        Assert.True(faults.Count == 0, $"{language}: {faults.Count} texts do not fit:\n" + string.Join("\n", faults));
    }
}
