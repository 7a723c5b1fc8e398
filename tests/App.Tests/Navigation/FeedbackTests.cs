/*
 * Checks the small components that give buttons their behaviour (going back, the click sound, the
 * press animation) and the helpers that move one edge of a rectangle. The tests run on a
 * NavigationStage, whose scene supplies the canvas, panels and menu button. Back and sound tests
 * call Press directly, while the animation test goes through the stage's input driver, because it
 * needs the button held down over several frames.
 */
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Navigation;
using Playroom.App.Tests.Navigation.Fixtures;
using Playroom.Platform.Audio;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Navigation;

public sealed class FeedbackTests : IDisposable
{
    readonly NavigationStage stage = new();

    public void Dispose() => stage.Dispose();

    Button NewButton(string name)
    {
        var o = UiObjects.Create(name, stage.Canvas);
        o.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -300), new Vector2(200, 100));
        o.AddComponent<Image>();
        return o.AddComponent<Button>();
    }

    [Fact]
    public void A_back_button_goes_back_once_and_drops_only_run_time_listeners_when_switched_off()
    {
        var button = NewButton("Back Button");
        var sceneClicks = 0;
        button.OnClick.AddPersistentListener(() => sceneClicks++);
        button.SceneObject.AddComponent<BackButton>();
        button.OnClick.AddListener(() => { });
        // ListenerCount leaves the persistent listener out: the two are the one BackButton added
        // and the empty one above.
        Assert.Equal(2, button.OnClick.ListenerCount);

        button.SceneObject.SetActive(false);
        Assert.Equal(0, button.OnClick.ListenerCount);
        Assert.Equal(1, button.OnClick.PersistentListenerCount);
        for (var i = 0; i < 2; i++)
        {
            button.SceneObject.SetActive(true);
            button.SceneObject.SetActive(false);
        }
        button.SceneObject.SetActive(true);
        // After several rounds of hiding and showing, exactly one listener is back. A BackButton
        // that added without removing would give a higher count, and the empty listener is gone
        // for good.
        Assert.Equal(1, button.OnClick.ListenerCount);

        NavigationHistory.Forward(stage.A, stage.B, TransitionEffect.SetupMenu);
        stage.Step(1);
        button.Press();

        Assert.Empty(stage.Entries);
        Assert.Equal(1, sceneClicks);
        stage.Step(1);
        Assert.True(stage.A.SceneObject.ActiveSelf);
        Assert.False(stage.B.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_click_sound_waits_for_the_menu_click_player_and_plays_once_per_click_however_often_enabled()
    {
        var button = NewButton("Sound Button");
        button.SceneObject.AddComponent<ButtonClickSound>();
        stage.Step(0.1);
        button.Press();

        var player = SceneObject.Create("Menu Audio");
        var source = player.AddComponent<AudioSource>();
        // 2205 samples at 44100 per second last 0.05 seconds, so the 0.2 seconds stepped at the
        // end are enough for the voice to finish.
        source.Clip = AudioClip.Create("click", 2205, 1, 44100);
        player.AddComponent<MenuAudio>().clickAudioSource = source;
        // The press made before a player existed must be lost, not played late.
        Assert.DoesNotContain(AudioSystem.Current.Voices, v => v.Source == source);
        stage.Step(0.05);
        for (var i = 0; i < 3; i++)
        {
            // Each round enables the sound component again; if that added another listener, the
            // single press below would start several voices.
            button.SceneObject.SetActive(false);
            button.SceneObject.SetActive(true);
        }

        button.Press();

        Assert.Single(AudioSystem.Current.Voices, v => v.Source == source);
        stage.Step(0.2);
        Assert.DoesNotContain(AudioSystem.Current.Voices, v => v.Source == source);
    }

    [Fact]
    public void A_pressed_button_shrinks_while_held_and_springs_back_past_its_size_when_let_go()
    {
        // The stage's menu button has only an image and a group, so the test adds the Button and
        // the animation itself.
        stage.MenuButton.AddComponent<Button>();
        stage.MenuButton.AddComponent<ButtonClickAnimation>();
        var rect = (RectTransform)stage.MenuButton.Transform;
        var normal = rect.Size;

        stage.Input.Down("Menu Button");
        stage.Input.Idle(0.3);
        Assert.Equal(0.9f * normal.X, rect.Size.X, 0.01f);
        Assert.Equal(0.9f * normal.Y, rect.Size.Y, 0.01f);

        stage.Input.Up("Menu Button");
        stage.Input.Idle(0.12);
        // At 0.12 seconds after release the spring is beyond the normal size; 0.2 seconds later it
        // must have landed on that size exactly, with no tolerance.
        Assert.True(rect.Size.X > normal.X, $"{rect.Size.X} should overshoot {normal.X}");
        stage.Input.Idle(0.2);
        Assert.Equal(normal, rect.Size);
    }

    /// <summary>Starting offsets (3, 4) to (-6, -7); each helper moves one edge, given as a distance in from that side.</summary>
    [Theory]
    [InlineData("left", 10f, 10f, 4f, -6f, -7f)]
    [InlineData("right", 10f, 3f, 4f, -10f, -7f)]
    [InlineData("top", 10f, 3f, 4f, -6f, -10f)]
    [InlineData("bottom", 10f, 3f, 10f, -6f, -7f)]
    [InlineData("left", -5f, -5f, 4f, -6f, -7f)]
    [InlineData("top", 0f, 3f, 4f, -6f, 0f)]
    public void Setting_one_edge_keeps_the_other_three(string edge, float value, float minX, float minY, float maxX, float maxY)
    {
        var rect = (RectTransform)UiObjects.Create("Edges", stage.Canvas).Transform;
        rect.Stretch(new Vector2(3, 4), new Vector2(-6, -7));

        switch (edge)
        {
            case "left": rect.SetLeft(value); break;
            case "right": rect.SetRight(value); break;
            case "top": rect.SetTop(value); break;
            default: rect.SetBottom(value); break;
        }

        // Right and top are stored negated, as offsets from the far corner: SetRight(10) turns the
        // maximum (-6, -7) into (-10, -7), while SetLeft(10) writes 10 as it is.
        Assert.Equal(new Vector2(minX, minY), rect.OffsetMin);
        Assert.Equal(new Vector2(maxX, maxY), rect.OffsetMax);
    }
}
