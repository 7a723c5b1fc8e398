using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Menu;

/// <summary>Marks a popup in the scene; it does nothing of its own.</summary>
public sealed class ShowPopUP : Behaviour
{
}
