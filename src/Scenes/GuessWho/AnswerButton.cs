/*
 * Assembles one quiz answer from a face image, an auto-sized label and a glint, then hangs the
 * Button and its click effects on the face's object so that the whole shape presses as one.
 */
using System.Numerics;
using Playroom.App.Shell.Navigation;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Room;

namespace Playroom.Scenes.GuessWho;

/// <summary>
/// A big round-cornered answer button. The quiz writes the animal's name into the label that is
/// the button's first child, so the label comes before the glint that brightens its corner.
/// </summary>
public static class AnswerButton
{
    public static readonly Vector2 Size = new(560, 170);

    public static Button Build(SceneObject parent, string name, Color color)
    {
        var o = UiObjects.Create(name, parent);
        // The offset from the parent's top left corner is zero, so the returned button still has
        // to be moved to its mark.
        o.Place(new Vector2(0, 1), Vector2.Zero, Size);
        var face = o.AddComponent<Image>();
        // A radius of 85 is half the height of 170, which turns the short ends into half circles.
        face.Sprite = MenuArt.RoundedRect((int)Size.X, (int)Size.Y, 85);
        face.Color = color;

        var text = UiObjects.Create("Text", o);
        ((RectTransform)text.Transform).Stretch(new Vector2(40, 14), new Vector2(-40, -10));
        var label = text.AddComponent<Label>();
        label.FontSize = 76;
        label.FontStyle = TextStyle.Bold;
        label.Color = Color.White;
        // With wrapping off, a long name shrinks from 76 towards 36 on its one line.
        label.AutoSize = true;
        label.FontSizeMin = 36;
        label.FontSizeMax = 76;
        label.Wrap = false;
        label.RichText = false;

        var glint = UiObjects.Create("Glint", o);
        glint.Place(new Vector2(0, 1), new Vector2(70, -34), new Vector2(90, 28));
        var shine = glint.AddComponent<Image>();
        shine.Sprite = MenuArt.RoundedRect(90, 28, 14);
        shine.Color = Color.White.WithAlpha(0.45f);
        // The glint is decoration, so it stays out of pointer hits.
        shine.RaycastTarget = false;

        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        o.AddComponent<ButtonClickAnimation>();
        o.AddComponent<ButtonClickSound>();
        return button;
    }
}
