namespace Playroom.App.Vr.Spaceship.Input;

/// <summary>
/// An interactive object's input item: the gaze (or, hand-held, the view's centre or a tap) comes
/// over it and goes out. Each object carries the VR and the hand-held item and uses one by mode.
/// </summary>
public interface IInput
{
    event Action OnOver;
    event Action OnOut;
    void Over();
    void Out();
}
