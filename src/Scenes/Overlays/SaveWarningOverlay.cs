using System.Numerics;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Localization;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Room;

namespace Playroom.Scenes.Overlays;

/// <summary>
/// The "nothing can be saved" notice: a warm strip along the top of the screen, over every scene,
/// with the reason in the selected language and an OK button. It covers only its own strip, so
/// the menu under it keeps working.
/// </summary>
public static class SaveWarningOverlay
{
    public const string Name = "Save Warning";
    public const string OkButtonName = "Save Warning OK";
    /// <summary>Over the loading and waiting overlays: the notice is small and must not hide behind them.</summary>
    public const int SortingOrder = 1100;
    static readonly Vector2 Size = new(1500, 150);
    static readonly Vector2 OkSize = new(220, 96);

    public static SaveWarning Build()
    {
        var root = UiObjects.Canvas(Name, SortingOrder);

        var panel = UiObjects.Create("Save Warning Panel", root);
        panel.Place(new Vector2(0.5f, 1), new Vector2(0, -14), Size, new Vector2(0.5f, 1));
        var back = panel.AddComponent<Image>();
        back.Sprite = MenuArt.RoundedRect((int)Size.X, (int)Size.Y, 36);
        back.Color = Color.FromHex("#FFE7A8");

        var text = UiObjects.Create("Save Warning Text", panel);
        ((RectTransform)text.Transform).Stretch(new Vector2(44, 12), new Vector2(-(OkSize.X + 70), -12));
        var label = text.AddComponent<Label>();
        label.FontSize = 34;
        label.AutoSize = true;
        label.FontSizeMin = 20;
        label.FontSizeMax = 34;
        label.Color = MenuWidgets.Ink;
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        text.AddComponent<LocalizedLabel>().String = new LocalizedString(SaveWarning.Table, SaveWarning.TextKey);

        var ok = OkButton(panel);

        var warning = root.AddComponent<SaveWarning>();
        warning.panel = panel;
        warning.okButton = ok;
        return warning;
    }

    static Button OkButton(SceneObject panel)
    {
        var o = UiObjects.Create(OkButtonName, panel);
        o.Place(new Vector2(1, 0.5f), new Vector2(-36, 0), OkSize, new Vector2(1, 0.5f));
        var face = o.AddComponent<Image>();
        face.Sprite = MenuArt.RoundedRect((int)OkSize.X, (int)OkSize.Y, (int)OkSize.Y / 2);
        face.Color = MenuWidgets.Mint;

        var caption = UiObjects.Create("Caption", o);
        ((RectTransform)caption.Transform).Stretch(new Vector2(16, 6), new Vector2(-16, -6));
        var label = caption.AddComponent<Label>();
        label.FontSize = 44;
        label.AutoSize = true;
        label.FontSizeMin = 22;
        label.FontSizeMax = 44;
        label.Color = Color.White;
        label.FontStyle = TextStyle.Bold;
        label.RaycastTarget = false;
        caption.AddComponent<LocalizedLabel>().String = new LocalizedString(SaveWarning.Table, SaveWarning.OkKey);

        var button = o.AddComponent<Button>();
        button.TargetGraphic = face;
        o.AddComponent<ButtonClickAnimation>();
        return button;
    }
}
