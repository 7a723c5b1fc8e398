namespace Playroom.App.Content;

/// <summary>Which of the update popup's three string tables holds a pack's title.</summary>
public enum PackTitleTable
{
    FirstUse,
    MainMenu,
    MissingKeys,
}
