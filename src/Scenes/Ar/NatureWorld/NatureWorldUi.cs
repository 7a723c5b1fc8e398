using System.Numerics;
using Playroom.App.Ar.Ui;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Audio;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Ar.Sound;
using Playroom.Scenes.Room;

namespace Playroom.Scenes.Ar.NatureWorld;

/// <summary>
/// The nature scene's panels over the camera view: back (deselects first, then leaves), the reset
/// button of a selected animal, the facts panel with its name and four facts, the narration's
/// play and stop, and the hint to point the phone at the globe; and the scene's sound sources.
/// </summary>
public static class NatureWorldUi
{
    public const string ResetKey = "ArReset";
    public const string FindGlobeKey = "ArFindGlobe";
    public const string PlayKey = "ArPlay";
    public const string PauseKey = "ArPause";
    public const string StopKey = "ArStop";
    static readonly Color Panel = new(1f, 1f, 1f, 0.92f);

    public sealed record Parts(SceneObject Canvas, SceneObject MarkerHint, Button Play, Button Pause, Button Stop);

    public static Parts Build()
    {
        var canvas = UiObjects.Canvas("AR Canvas");
        var exit = canvas.AddComponent<FakeBundle>();

        var back = MenuWidgets.PillButton(canvas, "Back Button", "Back", MenuWidgets.Violet, new Vector2(300, 120), 46);
        back.SceneObject.Place(new Vector2(0, 1), new Vector2(60, -50), new Vector2(300, 120), new Vector2(0, 1));
        back.SceneObject.AddComponent<BackKeyButton>();
        canvas.AddComponent(new ARBackButton { button = back, exit = exit });

        var reset = MenuWidgets.PillButton(canvas, "Reset Button", ResetKey, MenuWidgets.Orange, new Vector2(300, 120), 46);
        reset.SceneObject.Place(new Vector2(0, 0), new Vector2(60, 50), new Vector2(300, 120), new Vector2(0, 0));
        reset.SceneObject.SetActive(false);
        canvas.AddComponent(new ResetButtonAR { buttonReset = reset });

        Facts(canvas);

        var play = MenuWidgets.PillButton(canvas, "Play Button", PlayKey, MenuWidgets.Mint, new Vector2(260, 110), 44);
        play.SceneObject.Place(new Vector2(1, 0), new Vector2(-60, 50), new Vector2(260, 110), new Vector2(1, 0));
        var pause = MenuWidgets.PillButton(canvas, "Pause Button", PauseKey, MenuWidgets.Coral, new Vector2(260, 110), 44);
        pause.SceneObject.Place(new Vector2(1, 0), new Vector2(-60, 50), new Vector2(260, 110), new Vector2(1, 0));
        var stop = MenuWidgets.PillButton(canvas, "Stop Button", StopKey, MenuWidgets.Coral, new Vector2(260, 110), 44);
        stop.SceneObject.SetActive(false);

        return new Parts(canvas, Hint(canvas), play, pause, stop);
    }

    /// <summary>The selected animal's name and facts, right of the view; hidden while nothing is selected.</summary>
    static void Facts(SceneObject canvas)
    {
        var panel = UiObjects.Create("Facts Panel", canvas);
        panel.Place(new Vector2(1, 0.5f), new Vector2(-40, 40), new Vector2(560, 640), new Vector2(1, 0.5f));
        var image = panel.AddComponent<Image>();
        image.Sprite = MenuArt.RoundedRect(560, 640, 48);
        image.Color = Panel;

        var header = Label(panel, "Animal Name", 64, TextStyle.Bold, MenuWidgets.Violet);
        header.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(500, 100), new Vector2(0.5f, 1));
        // Every animal has three facts and a line about it: three fact labels and the description
        // under them, so no empty fourth fact shows its dash to the child.
        var facts = new Label[3];
        for (var i = 0; i < facts.Length; i++)
        {
            facts[i] = Label(panel, $"Fact {i + 1}", 34, TextStyle.Normal, MenuWidgets.Ink);
            facts[i].SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -145 - i * 112), new Vector2(500, 104), new Vector2(0.5f, 1));
            facts[i].Alignment = TextAnchor.MiddleLeft;
        }
        var description = Label(panel, "Description", 30, TextStyle.Normal, MenuWidgets.Violet);
        description.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -490), new Vector2(500, 130), new Vector2(0.5f, 1));
        description.Alignment = TextAnchor.MiddleLeft;
        var translation = canvas.AddComponent<TranslationSystem>();
        translation.table = NatureAnimals.FactsTable;
        translation.headerSceneObject = panel;
        translation.headerText = header;
        (translation.fact1, translation.fact2, translation.fact3) = (facts[0], facts[1], facts[2]);
        translation.text = description;
    }

    static Label Label(SceneObject parent, string name, float size, TextStyle style, Color color)
    {
        var o = UiObjects.Create(name, parent);
        var label = o.AddComponent<Label>();
        label.FontSize = size;
        label.FontStyle = style;
        label.Color = color;
        label.AutoSize = true;
        label.FontSizeMin = size * 0.55f;
        label.FontSizeMax = size;
        label.RichText = false;
        return label;
    }

    /// <summary>The hint that shows while no continent is tracked: turn the phone to the globe.</summary>
    static SceneObject Hint(SceneObject canvas)
    {
        var o = UiObjects.Create("Marker Hint", canvas);
        o.Place(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(820, 110), new Vector2(0.5f, 1));
        var image = o.AddComponent<Image>();
        image.Sprite = MenuArt.RoundedRect(820, 110, 55);
        image.Color = new Color(0.23f, 0.17f, 0.35f, 0.85f);
        image.RaycastTarget = false;
        var text = MenuWidgets.Text(o, "Hint Text", FindGlobeKey, 42, Color.White, TextStyle.Bold);
        ((RectTransform)text.Transform).Stretch(new Vector2(30, 8), new Vector2(-30, -8));
        text.RaycastTarget = false;
        o.AddComponent<PopupTargetMarker>();
        return o;
    }

    /// <summary>The narration, idle, hit and ambient sources, and the controller that plays them.</summary>
    public static void Sounds(Parts ui, Func<string, AudioClip?> sound)
    {
        var o = SceneObject.Create("Audio");
        AudioSource Source(string name)
        {
            var s = SceneObject.Create(name, o).AddComponent<AudioSource>();
            return s;
        }
        var ambient = Source("Ambient");
        // Without the pack's loop the scene is quiet, not broken.
        ambient.Clip = sound(NatureSounds.Ambient);
        ambient.Loop = true;
        ambient.Volume = AudioController.MaxVolume;
        ambient.SceneObject.AddComponent<AmbientSound>();
        var controller = o.AddComponent<AudioController>();
        controller.sceneDictorAudioName = NatureWorldScene.Name;
        controller.dictorAudioSource = Source("Narration");
        controller.ambientAudioSource = ambient;
        controller.idleAudioSource = Source("Idle");
        controller.hitAudioSource = Source("Hit");
        controller.playButton = ui.Play;
        controller.pauseButton = ui.Pause;
        controller.stopButton = ui.Stop;
        ambient.PlayOnAwake = true;
    }
}
