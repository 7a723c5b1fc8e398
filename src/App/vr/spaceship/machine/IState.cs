namespace Playroom.App.Vr.Spaceship.Machine;

/// <summary>
/// One state of an interactive object. Building it is its entry action; there is no exit action,
/// and every change builds a new state object.
/// </summary>
public interface IState<T> where T : class
{
    void React();
    void UnReact();
}
