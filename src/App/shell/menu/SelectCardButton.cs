using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Menu;

/// <summary>One section button of the cards menu.</summary>
public sealed class SelectCardButton : Behaviour
{
    public bool IsVR;
}
