using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.Input;

/// <summary>The VR-mode input item, driven by the viewer's gaze caster. The trip uses over and out only.</summary>
public sealed class VRInteractiveItem : Behaviour, IInput
{
    bool m_IsOver;

    public event Action? OnOver;
    public event Action? OnOut;
    public event Action? OnClick;
    public event Action? OnDoubleClick;
    public event Action? OnUp;
    public event Action? OnDown;

    public bool IsOver => m_IsOver;

    public void Over()
    {
        m_IsOver = true;
        OnOver?.Invoke();
    }

    public void Out()
    {
        m_IsOver = false;
        OnOut?.Invoke();
    }

    public void Click() => OnClick?.Invoke();
    public void DoubleClick() => OnDoubleClick?.Invoke();
    public void Up() => OnUp?.Invoke();
    public void Down() => OnDown?.Invoke();
}
