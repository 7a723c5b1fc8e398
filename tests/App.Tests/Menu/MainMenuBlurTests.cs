/*
 * Follows the blur strength and the alpha of the cards panel through opening, closing and
 * reopening the section cards. Buttons are pressed and messages sent through the broker, and the
 * clock is then stepped to the middle and past the end of each fade. Strength is the camera
 * component's own value, while the static FrameStrength is what the checks read for the frame as a
 * whole.
 */
using Playroom.App.Broker;
using Playroom.App.Shell.Menu;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes;
using Playroom.Scenes.Room;

namespace Playroom.App.Tests.Menu;

/// <summary>The room behind the section cards, blurred while they are open, in the real "Room" scene.</summary>
public sealed class MainMenuBlurTests : IDisposable
{
    readonly HeadlessHost host = new(width: 1920, height: 1080);

    public MainMenuBlurTests()
    {
        SceneCatalog.Register(host.Scenes);
        host.Engine.Store.SetInt(StartupSetup.FirstPopUpKey, 1);
        host.Scenes.LoadNow(RoomScene.Name);
        host.StepSeconds(0.1);
    }

    public void Dispose()
    {
        host.StepSeconds(1);
        host.Dispose();
    }

    [Fact]
    public void The_cards_fade_in_over_a_blur_that_grows_to_32_and_leave_the_room_sharp_when_closed()
    {
        var blur = SceneObject.Find("Camera_1")!.GetComponent<BackgroundBlur>()!;
        var cards = MessageBroker.GetCanvasGroup("Cards Menu Panel")!;
        Assert.Same(blur, MainMenu.Instance!.blurSource);
        Assert.Equal("MainCamera", blur.SceneObject.Tag);
        Assert.Same(blur.SceneObject, Camera.Main!.SceneObject);
        Assert.Equal(0f, BackgroundBlur.FrameStrength);
        blur.Strength = 7f; // left over from an earlier opening cut short

        MessageBroker.GetButton("Sections Button")!.Press();
        // The press itself resets the strength from 7 to 0, before any frame runs; FullScreen and
        // the panel are checked after the next step.
        Assert.Equal(0f, blur.Strength);
        Assert.Equal(0f, cards.Alpha);
        Assert.False(blur.FullScreen);
        host.Step();
        Assert.True(blur.FullScreen);
        Assert.True(cards.SceneObject.ActiveSelf);

        // Lands in the middle of the fade, where the wide ranges leave the easing open. The
        // further 0.15 s brings the total to 0.275 s, by which time both values must be at their
        // ends.
        host.StepSeconds(0.125);
        Assert.InRange(blur.EffectiveStrength, 1f, 31f);
        Assert.InRange(cards.Alpha, 0.05f, 0.95f);
        host.StepSeconds(0.15);
        Assert.Equal(BackgroundBlur.MenuStrength, blur.Strength);
        Assert.Equal(32f, BackgroundBlur.FrameStrength);
        Assert.Equal(1f, cards.Alpha);

        // The opening has to be over before the close message is sent, since a close that comes
        // during it is ignored.
        host.StepSeconds(0.1);
        MessageBroker.InvokeStr(MainMenu.CardsCloseMessage);
        host.StepSeconds(0.125);
        Assert.InRange(blur.Strength, 1f, 31f);
        Assert.True(blur.FullScreen);
        Assert.True(cards.SceneObject.ActiveSelf);
        host.StepSeconds(0.15);
        Assert.Equal(0f, blur.Strength);
        Assert.False(blur.FullScreen);
        Assert.Equal(0f, BackgroundBlur.FrameStrength);
        Assert.False(cards.SceneObject.ActiveSelf);

        // Unlocked again: the next opening blurs as the first did.
        MessageBroker.GetButton("Sections Button")!.Press();
        host.StepSeconds(0.3);
        Assert.Equal(32f, BackgroundBlur.FrameStrength);
        Assert.True(cards.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// At 0.1 s the opening is still running, so neither HideSections nor a second press may take
    /// effect. The 0.5 s wait is longer than a whole closing fade, so a close that did get through
    /// would show.
    /// </summary>
    [Fact]
    public void A_close_pressed_while_the_cards_still_open_is_ignored_and_the_blur_stays()
    {
        var blur = SceneObject.Find("Camera_1")!.GetComponent<BackgroundBlur>()!;
        var cards = MessageBroker.GetCanvasGroup("Cards Menu Panel")!;

        MainMenu.Instance!.ShowSections(false);
        host.StepSeconds(0.1);
        MainMenu.Instance.HideSections();
        MessageBroker.GetButton("Sections Button")!.Press();
        host.StepSeconds(0.5);

        Assert.Equal(32f, blur.EffectiveStrength);
        Assert.True(cards.SceneObject.ActiveSelf);
        Assert.Equal(1f, cards.Alpha);
    }
}
