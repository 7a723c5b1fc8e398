using Playroom.Platform.Localization;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>Labels and buttons whose texts come from a string table other than the menu's.</summary>
public static class SetupTexts
{
    public static Label Text(SceneObject parent, string name, string table, string key, float size, Color color, TextStyle style = TextStyle.Normal)
    {
        var label = MenuWidgets.Text(parent, name, key, size, color, style);
        label.SceneObject.GetComponent<LocalizedLabel>()!.String = new LocalizedString(table, key);
        return label;
    }

    public static Button Button(SceneObject parent, string name, string table, string key, Color color, System.Numerics.Vector2 size, float fontSize = 52)
    {
        var button = MenuWidgets.PillButton(parent, name, key, color, size, fontSize);
        Caption(button)?.SetEntry(table, key);
        return button;
    }

    /// <summary>A button whose caption is written as it is, the same in every language.</summary>
    public static Button Plain(SceneObject parent, string name, string caption, Color color, System.Numerics.Vector2 size, float fontSize = 52)
    {
        var button = MenuWidgets.PillButton(parent, name, "", color, size, fontSize);
        var localized = Caption(button);
        if (localized is not null)
        {
            var label = localized.GetComponent<Label>()!;
            // Off at once: the destroy comes at the frame's end, and an enable before then would empty the caption.
            localized.Enabled = false;
            SceneObject.Destroy(localized);
            label.Text = caption;
        }
        return button;
    }

    static LocalizedLabel? Caption(Button button) =>
        button.SceneObject.Transform.Find("Face")?.Find("Caption")?.SceneObject.GetComponent<LocalizedLabel>();
}
