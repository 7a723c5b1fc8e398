namespace Playroom.App.Shell.Kids;

/// <summary>What a scene load does for the return-to-menu rating prompt.</summary>
public enum ReturnPrompt
{
    Nothing,
    /// <summary>A content scene opened: the next return to the menu may ask.</summary>
    MarkContentSeen,
    Ask,
}
