/*
 * Puts a play mark on the talk button and builds a hidden pause button with a pause mark. Play and
 * Pause each give a shape test over coordinates from 0 to 1, Draw turns the test into a white
 * texture with the shape in its alpha, and Icon places the result under one shared object name,
 * KidTalkAudio.IconName.
 */
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Kids;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>
/// The play mark on the talk button ("Play Music Button") and the hidden "Pause Music Button" whose
/// pause mark the button shows while the kids talk.
/// </summary>
public static class TalkButtonIcons
{
    const int Size = 96;

    public static void AddTo(Button talk, SceneObject panel)
    {
        var face = talk.Transform.Find("Face")!.SceneObject;
        Icon(face, Play(), new Vector2(48, 0));
        // The icon covers 48 to 144 from the left, so the caption starts at 150. A face without a
        // caption is left as it is.
        if (face.Transform.Find("Caption")?.SceneObject.Transform is RectTransform caption)
            caption.Stretch(new Vector2(150, 6), new Vector2(-40, -6));

        var pause = UiObjects.Create(RoomElements.Buttons.PauseMusicButton, panel);
        pause.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(Size, Size));
        pause.AddComponent<Button>();
        Icon(pause, Pause(), Vector2.Zero);
        pause.AddComponent<BindingButton>();
        pause.SetActive(false);
    }

    static void Icon(SceneObject parent, Sprite sprite, Vector2 left)
    {
        var o = UiObjects.Create(KidTalkAudio.IconName, parent);
        o.Place(new Vector2(0, 0.5f), left, new Vector2(Size, Size), new Vector2(0, 0.5f));
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
    }

    static Sprite Play() => Draw("Play Mark", (x, y) =>
    {
        // A rounded-off triangle pointing right.
        var (px, py) = (x - 0.3f, Math.Abs(y - 0.5f));
        // Half the height shrinks evenly from 0.36 at the left edge to 0 at the tip, x = 0.8;
        // halfway along, at px = 0.25, it is 0.18.
        return px >= 0 && px <= 0.5f && py <= 0.36f * (1 - px / 0.5f);
    });

    static Sprite Pause() => Draw("Pause Mark", (x, y) =>
        y > 0.18f && y < 0.82f && ((x > 0.24f && x < 0.42f) || (x > 0.58f && x < 0.76f)));

    static Sprite Draw(string name, Func<float, float, bool> inside)
    {
        var tex = new Texture(Size, Size) { Name = name };
        const int aa = 4;
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            // Counts how many of the pixel's 16 sample points fall inside, which smooths the
            // edges: 8 hits give an alpha of 0.5.
            var hits = 0;
            for (var sy = 0; sy < aa; sy++)
            for (var sx = 0; sx < aa; sx++)
                if (inside((x + (sx + 0.5f) / aa) / Size, (y + (sy + 0.5f) / aa) / Size)) hits++;
            tex.SetPixel(x, y, new Color(1, 1, 1, hits / (float)(aa * aa)));
        }
        tex.Changed();
        return new Sprite(tex);
    }
}
