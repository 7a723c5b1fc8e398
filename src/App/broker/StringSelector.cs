namespace Playroom.App.Broker;

/// <summary>The selector that narrows a typed subscription.</summary>
internal readonly record struct StringSelector(string selector);
