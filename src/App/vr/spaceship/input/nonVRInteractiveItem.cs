using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.Input;

/// <summary>The hand-held input item, driven by <see cref="nonVREyeRaycaster"/>.</summary>
public sealed class nonVRInteractiveItem : Behaviour, IInput
{
    public event Action? OnOver;
    public event Action? OnOut;

    public void Over() => OnOver?.Invoke();
    public void Out() => OnOut?.Invoke();
}
