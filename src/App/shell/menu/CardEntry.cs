namespace Playroom.App.Shell.Menu;

/// <summary>One card button of the cards menu, the room it shows and the content list it opens.</summary>
public readonly record struct CardEntry(string Button, CardAction Action, string? Room = null, string? List = null);
