using Playroom.Platform.Localization;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>The main menu's own texts, kept in a table of their own beside the shared menu table.</summary>
public static class MenuTexts
{
    public const string Table = "MainMenu";

    /// <summary>Points a label made by the menu widgets at an entry of this table.</summary>
    public static Label Use(Label label, string key)
    {
        label.GetComponent<LocalizedLabel>()?.SetEntry(Table, key);
        return label;
    }

    /// <summary>Points the caption of a pill button at an entry of this table.</summary>
    public static Button Caption(Button button, string key)
    {
        var caption = button.Transform.Find("Face")?.Find("Caption")?.SceneObject.GetComponent<Label>();
        if (caption is not null) Use(caption, key);
        return button;
    }
}
