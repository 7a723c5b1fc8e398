namespace Playroom.Desktop.Tests;

/// <summary>
/// Tests that open the window in this process: raylib has one window and the engine one instance
/// per process, so they take turns instead of running side by side.
/// </summary>
[CollectionDefinition(Name)]
public sealed class InProcessWindow
{
    public const string Name = "in-process window";
}
