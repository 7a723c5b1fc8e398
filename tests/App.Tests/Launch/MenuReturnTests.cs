/*
 * Checks that entering the room after certain content scenes presses the menu button and then the
 * right page button, at set times and only once. BuildRoom runs on each load and wires both return
 * scripts to recording buttons; EnterRoomAndWait loads the room and steps two seconds, filling the
 * click list the tests read. LastScene in the host's store is the input, so it must be set before
 * the room is entered.
 */
using Playroom.App.Broker;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Launch;

/// <summary>The menu reopening the page a content scene was started from, on the stepped clock.</summary>
public sealed class MenuReturnTests : IDisposable
{
    readonly HeadlessHost host;
    readonly List<(string Button, double At)> clicks = new();
    double roomStarted;

    public MenuReturnTests()
    {
        host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition("Room", _ => BuildRoom()));
    }

    void BuildRoom()
    {
        var scripts = SceneObject.Create("Menu Return");
        var minigames = scripts.AddComponent<EnableMinigameStateMenu>();
        var vr = scripts.AddComponent<EnableVRStateMenu>();
        // Both scripts share one menu button, so if both reacted to the same scene the list would
        // show two menu clicks.
        minigames.ButSelectMenu = vr.ButSelectMenu = Recorded("Menu");
        minigames.ButSelectMinigames = Recorded("Minigames");
        vr.ButSelectVR = Recorded("VR");
    }

    Button Recorded(string name)
    {
        var button = SceneObject.Create(name).AddComponent<Button>();
        // The time is taken when the click happens, relative to the latest room start, so the
        // second visit is timed afresh.
        button.OnClick.AddListener(() => clicks.Add((name, host.Engine.Clock.Time - roomStarted)));
        return button;
    }

    void EnterRoomAndWait()
    {
        clicks.Clear();
        host.Scenes.LoadNow("Room");
        roomStarted = host.Engine.Clock.Time;
        // Two seconds reach well past the latest expected click at 0.8 s, so a surplus click would
        // be recorded as well.
        host.StepSeconds(2);
    }

    [Theory]
    [InlineData("GuessWho", "Minigames", 0.8)]
    [InlineData("SpaceVR", "VR", 0.7)]
    [InlineData("SafariVR", "VR", 0.7)]
    public void Back_from_its_scene_the_menu_opens_the_page_once(string lastScene, string page, double pageAt)
    {
        host.Engine.Store.SetString("LastScene", lastScene);

        EnterRoomAndWait();

        Assert.Equal(["Menu", page], clicks.Select(c => c.Button));
        Assert.InRange(clicks[0].At, 0.6, 0.6 + 0.05);
        Assert.InRange(clicks[1].At, pageAt, pageAt + 0.05);
        // The "?" fallback would come back if the key were missing, which tells a stored value
        // from no value.
        Assert.Equal("", host.Engine.Store.GetString("LastScene", "?"));

        // Back again without a content scene in between: nothing is pressed.
        EnterRoomAndWait();
        Assert.Empty(clicks);
    }

    /// <summary>
    /// The last row differs from a known scene only in its capitals, so names are matched
    /// case-sensitively.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Galaxy")]
    [InlineData("guesswho")]
    public void Other_scenes_leave_the_menu_and_their_name_alone(string lastScene)
    {
        host.Engine.Store.SetString("LastScene", lastScene);

        EnterRoomAndWait();

        Assert.Empty(clicks);
        Assert.Equal(lastScene, host.Engine.Store.GetString("LastScene", "?"));
    }

    public void Dispose()
    {
        host.Dispose();
    }
}
