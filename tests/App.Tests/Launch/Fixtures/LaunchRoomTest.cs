using Playroom.App.Content;
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Startup;
using Playroom.App.Tests.Content.Fixtures;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Hop;
using Playroom.Scenes.Packs;

namespace Playroom.App.Tests.Launch.Fixtures;

/// <summary>
/// The real menu room over the real content server, with the hop scene, the pack scenes and the
/// two kept launch objects the boot scene makes in the app. Content buttons are added to the
/// room's menu canvas as the section cards would carry them.
/// </summary>
public abstract class LaunchRoomTest : RoomContentTest
{
    protected override void RegisterScenes(SceneSystem scenes)
    {
        base.RegisterScenes(scenes);
        scenes.Register(new SceneDefinition(HopScene.Name, HopScene.Build));
        PackScene.RegisterAll(scenes);
    }

    protected static string ActiveScene => SceneLoader.Active?.Name ?? "";

    /// <summary>Starts the app with the kept objects, caches <paramref name="cached"/> and opens the room in English.</summary>
    protected void EnterLaunchRoom(params BundleTypes[] cached)
    {
        StartApp();
        SceneObject.Create("DataManager").AddComponent<DataManager>();
        SceneObject.Create("SceneUnloadResControl").AddComponent<SceneUnloadResControl>();
        if (cached.Length > 0) RunQueue(cached);
        EnterRoom(startApp: false);
        Host.StepSeconds(1);
        Ui.PopUps.Clear();
    }

    /// <summary>A content button on the menu canvas carrying a launcher.</summary>
    protected static Button ContentButton(string name, BundleTypes kind, LoadSceneFromBundle.Mode mode,
        ProductType productType = ProductType.Globe, params MapType[] mapTypes)
    {
        var o = UiObjects.Create(name, Element("Main Menu Canvas"));
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        var launcher = o.AddComponent<LoadSceneFromBundle>();
        launcher.bundle = kind;
        launcher.mode = mode;
        launcher.productType = productType;
        launcher.mapTypes = mapTypes;
        return button;
    }

    protected static bool Shows(string popUp) => Element(popUp).ActiveInHierarchy;

    /// <summary>Opens the cards menu and presses a section, which fans in its cards.</summary>
    protected void OpenSection(string section)
    {
        Press("Sections Button");
        Host.StepSeconds(0.6);
        Press(section);
        Host.StepSeconds(1.5);
    }

    /// <summary>Presses a card of the globe section, which opens its room and its content list a moment later.</summary>
    protected void OpenCard(string card)
    {
        OpenSection("Globe Section Button");
        Press(card);
        Host.StepSeconds(1);
    }

    protected void RevealVRCards() => OpenSection("VR Section Button");

    /// <summary>The solar system tile of the globe's space list, opened through its card.</summary>
    protected const string SolarSystemTile = "SolarSystem Content Button";
    protected const string SpaceVRCard = "Card Space VR Button";

    /// <summary>Presses the offer's download button and steps until the queue has finished and settled.</summary>
    protected void DownloadFromOffer()
    {
        Assert.True(Shows("DownloadBundlePopUp"), "the download offer is not showing");
        var finished = 0;
        void OnFinished() => finished++;
        AssetBundles.DownloadFinished += OnFinished;
        try
        {
            Press("DownloadBundleButtonPopUp");
            Assert.True(Host.StepUntil(() => finished > 0, 20), "the queue did not finish");
            Host.StepSeconds(0.5);
        }
        finally
        {
            AssetBundles.DownloadFinished -= OnFinished;
        }
    }
}
