using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Audio;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// The three level sliders of the settings window (music, voice, effects) and the object that
/// applies them to the mixer. The sliders are bound as "Music Slider", "Voice Slider" and
/// "FX Slider", which is how the level script finds them.
/// </summary>
public static class SoundLevels
{
    static readonly (string element, string key, Color color)[] Rows =
    {
        (RoomElements.SceneObjects.MusicSlider, "MusicLevelLabel", MenuWidgets.Violet),
        (RoomElements.SceneObjects.VoiceSlider, "VoiceLevelLabel", MenuWidgets.Mint),
        (RoomElements.SceneObjects.FXSlider, "EffectsLevelLabel", MenuWidgets.Orange),
    };

    /// <summary>Adds the rows to the lower part of a window's card, and the level script beside the window.</summary>
    public static void AddTo(CanvasGroup window)
    {
        var card = window.Transform.Find("Card")?.SceneObject
            ?? throw new InvalidOperationException($"{window.Name} has no card to put the sound levels on");
        // The window's line of text keeps the upper part of the card; the sliders take the rest.
        if (card.Transform.Find("Text") is RectTransform text)
            text.Stretch(new Vector2(80, 330), new Vector2(-80, -40));

        for (var i = 0; i < Rows.Length; i++)
        {
            var (element, key, color) = Rows[i];
            Row(card, element, key, color, new Vector2(0, 250 - i * 95));
        }

        // Beside the window, not in it: the window starts switched off, and the levels must apply
        // (and the overlays' fades find their instance) from the moment the room opens.
        var levels = SceneObject.Create("Sound Levels", window.SceneObject.Transform.Parent?.SceneObject);
        levels.AddComponent<SetSound>();
    }

    static void Row(SceneObject card, string element, string key, Color color, Vector2 position)
    {
        var row = UiObjects.Create(element + " Row", card);
        row.Place(new Vector2(0.5f, 0), position, new Vector2(1100, 80), new Vector2(0.5f, 0.5f));
        var caption = MenuWidgets.Text(row, "Caption", key, 46, MenuWidgets.Ink, TextStyle.Bold);
        caption.Alignment = TextAnchor.MiddleLeft;
        caption.SceneObject.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(330, 80), new Vector2(0, 0.5f));
        Slider(row, element, color);
    }

    static void Slider(SceneObject row, string element, Color color)
    {
        var o = UiObjects.Create(element, row);
        o.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(720, 60), new Vector2(1, 0.5f));
        var track = o.AddComponent<Image>();
        track.Sprite = MenuArt.RoundedRect(720, 28, 14);
        track.Color = color.WithAlpha(0.25f);

        var fillArea = UiObjects.Create("Fill Area", o);
        ((RectTransform)fillArea.Transform).Stretch(new Vector2(0, 16), new Vector2(0, -16));
        var fill = UiObjects.Create("Fill", fillArea);
        ((RectTransform)fill.Transform).Stretch();
        var fillImage = fill.AddComponent<Image>();
        fillImage.Sprite = MenuArt.RoundedRect(720, 28, 14);
        fillImage.Color = color;
        fillImage.RaycastTarget = false;

        var handleArea = UiObjects.Create("Handle Slide Area", o);
        ((RectTransform)handleArea.Transform).Stretch(new Vector2(30, 0), new Vector2(-30, 0));
        var handle = UiObjects.Create("Handle", handleArea);
        var handleRect = (RectTransform)handle.Transform;
        handleRect.SizeDelta = new Vector2(60, 0);
        var handleImage = handle.AddComponent<Image>();
        handleImage.Sprite = MenuArt.RoundedRect(60, 60, 30);
        handleImage.Color = Color.White;

        var slider = o.AddComponent<Slider>();
        slider.MinValue = 0;
        slider.MaxValue = 1;
        slider.FillRect = (RectTransform)fill.Transform;
        slider.HandleRect = handleRect;
        slider.TargetGraphic = handleImage;
        slider.SetValueWithoutNotify(1);
        o.AddComponent<BindingSceneObject>();
    }
}
