/*
 * Covers the button and its click event: which listeners run, what survives removal, when a press
 * counts and how the graphic is tinted. Most tests build a button inside the UiStage callback,
 * keep a reference to it, and then drive it through the stage's input or by calling Press. The
 * listener-failure test uses a bare UiEvent, since it needs no scene.
 */
using System.Numerics;
using Playroom.Platform.Logging;
using Playroom.Platform.Rendering;
using Playroom.Platform.Tests.Storage;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Ui;

public sealed class ButtonTests
{
    static readonly Vector2 Centre = UiStage.Pixel(960, 540);

    [Fact]
    public void RunTimeListenerRemoval_LeavesTheListenersTheSceneSetUp()
    {
        var calls = new List<string>();
        // Assigned by the callback passed to UiStage, which has run by the time the constructor
        // returns.
        Button button = null!;
        void Scene() => calls.Add("scene");
        void Code() => calls.Add("code");
        using var stage = new UiStage(canvas =>
        {
            button = UiStage.ButtonAt(canvas, "Button", new Vector2(960, 540), new Vector2(300, 100));
            button.OnClick.AddPersistentListener(Scene);
        });
        button.OnClick.AddListener(Code);
        button.OnClick.AddListener(() => calls.Add("lambda"));

        stage.Input.Click(Centre);
        Assert.Equal(new[] { "scene", "code", "lambda" }, calls);

        calls.Clear();
        // Converting the same local function again gives an equal delegate, so this finds the
        // earlier entry. The lambda was not kept in a variable, so it stays until
        // RemoveAllListeners.
        button.OnClick.RemoveListener(Code);
        // The scene's listener is not a run-time one: removing it through the run-time list does nothing.
        button.OnClick.RemoveListener(Scene);
        stage.Input.Click(Centre);
        Assert.Equal(new[] { "scene", "lambda" }, calls);

        calls.Clear();
        button.OnClick.RemoveAllListeners();
        stage.Input.Click(Centre);
        Assert.Equal(new[] { "scene" }, calls);
        Assert.Equal(1, button.OnClick.PersistentListenerCount);
        Assert.Equal(0, button.OnClick.ListenerCount);
    }

    [Fact]
    public void AFailingListener_IsLogged_AndTheOthersStillRun_WhileChangesDuringAClickWaitForTheNext()
    {
        // A unique marker keeps the capture from matching log lines written by other tests.
        var marker = "listener-failure-" + Guid.NewGuid().ToString("N");
        using var log = new LogCapture(marker);
        var calls = new List<string>();
        var e = new UiEvent();
        void Late() => calls.Add("late");
        e.AddListener(() => throw new InvalidOperationException(marker));
        e.AddListener(() =>
        {
            calls.Add("second");
            e.AddListener(Late);
        });

        // The first listener throws, the second still runs, and the listener it adds waits for the
        // next Invoke.
        e.Invoke();
        Assert.Equal(new[] { "second" }, calls);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error);

        // The second listener adds Late once more here, yet late appears once: this call runs the
        // entries that existed when it began.
        e.Invoke();
        Assert.Equal(new[] { "second", "second", "late" }, calls);
    }

    [Fact]
    public void Press_ClicksOnlyAnActiveInteractableButton()
    {
        var clicks = 0;
        Button button = null!;
        using var stage = new UiStage(canvas =>
        {
            button = UiStage.ButtonAt(canvas, "Button", new Vector2(960, 540), new Vector2(300, 100));
            button.OnClick.AddListener(() => clicks++);
        });

        // This first press is the one that counts. Each later press has one condition switched
        // off, with the previous one restored, so a failure points to a single cause.
        button.Press();
        button.Interactable = false;
        button.Press();
        button.Interactable = true;
        button.Enabled = false;
        button.Press();
        button.Enabled = true;
        button.SceneObject.SetActive(false);
        button.Press();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheTargetGraphic_IsTintedForEachState_FadingOverTheFadeDuration()
    {
        Button button = null!;
        // Four different colours make each state recognisable by its tint, and the long fade
        // leaves room to look at it midway.
        var colours = new ColorBlock(Color.White, new Color(0.5f, 0.5f, 0.5f), new Color(0.2f, 0.2f, 0.2f), new Color(1, 0, 0, 0.5f), FadeDuration: 1f);
        using var stage = new UiStage(canvas =>
        {
            button = UiStage.ButtonAt(canvas, "Button", new Vector2(960, 540), new Vector2(300, 100));
            button.Colors = colours;
        });
        var image = (Image)button.TargetGraphic!;
        Assert.Equal(Color.White, image.StateTint);

        stage.Input.MoveTo(Centre);
        stage.Input.Frames(30);
        // Thirty frames are half of the one-second fade, so red is midway between 1 and 0.5. The
        // tolerance allows for a frame or so of difference.
        Assert.Equal(0.75f, image.StateTint.R, 0.03f);
        // Seventy frames in total outlast the fade's sixty, so the tint must now match exactly;
        // the later waits use the same margin.
        stage.Input.Frames(40);
        Assert.Equal(colours.Highlighted, image.StateTint);

        stage.Input.Press(Centre);
        stage.Input.Frames(70);
        Assert.Equal(colours.Pressed, image.StateTint);

        stage.Input.Release(Centre);
        button.Interactable = false;
        stage.Input.Frames(70);
        Assert.Equal(colours.Disabled, image.StateTint);
        Assert.Equal(SelectionState.Disabled, button.State);
    }
}
