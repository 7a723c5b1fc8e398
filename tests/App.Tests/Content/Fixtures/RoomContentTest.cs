using Playroom.App.Broker;
using Playroom.App.Shell.Settings;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes;
using Playroom.Scenes.Room;

namespace Playroom.App.Tests.Content.Fixtures;

/// <summary>The real menu room over the real content server: the provider starts first, then "Room" loads.</summary>
public abstract class RoomContentTest : ContentTest
{
    protected RoomContentTest()
    {
        ShipTexts();
    }

    protected override void RegisterScenes(SceneSystem scenes)
    {
        base.RegisterScenes(scenes);
        scenes.Register(new SceneDefinition(RoomScene.Name, RoomScene.Build));
    }

    /// <summary>Starts the app and opens the room; <paramref name="firstRunDone"/> false leaves the store as a first run finds it.</summary>
    protected void EnterRoom(int language = 1, bool firstRunDone = true, bool startApp = true)
    {
        if (startApp) StartApp();
        if (firstRunDone) Store.SetInt("FirstPopUp", 1);
        Store.SetInt("CurrentLanguageKey", language);
        Store.SetString("CurrentLangauge", language == 1 ? "English" : "Russian");
        StartLanguage();
        Host.Scenes.LoadNow(RoomScene.Name);
        Host.Step();
    }

    /// <summary>The process's language object, which the boot scene makes in the app.</summary>
    protected static void StartLanguage()
    {
        if (LanguageEvents.Instance is null) SceneObject.Create("LanguageEvents").AddComponent<LanguageEvents>();
    }

    protected static Playroom.Platform.Storage.KeyValueStore Store => Engine.Current.Store;

    protected static SceneObject Element(string name) =>
        SceneObject.Find(name, includeInactive: true) ?? throw new InvalidOperationException($"no {name}");

    protected static void Press(string name) =>
        (Element(name).GetComponent<Button>() ?? throw new InvalidOperationException($"no button {name}")).Press();

    protected static string TextOf(SceneObject o) => o.GetComponent<Label>()?.Text ?? o.GetComponentInChildren<Label>()?.Text ?? "";

    /// <summary>The pack files fetched from the server, in order, by kind name.</summary>
    protected IEnumerable<string> FetchedPacks() => Server.Requests.Entries
        .Where(e => e.StartsWith("GET /content/", StringComparison.Ordinal) && !e.EndsWith(".manifest", StringComparison.Ordinal))
        .Select(e => e["GET /content/".Length..].Split('-')[0]);
}
