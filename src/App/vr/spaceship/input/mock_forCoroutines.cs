using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.Input;

/// <summary>
/// A host for routines that must outlive <see cref="reference_UI.off"/>: long actions that looking
/// away must not stop. Its routines end only when it is disabled (a scene change).
/// </summary>
public sealed class mock_forCoroutines : Behaviour
{
}
