namespace Playroom.App.Vr.Spaceship.Input;

/// <summary>
/// Turns "what the gaze hits this frame" into over and out calls: one over when the gaze arrives on
/// an item, one out when it leaves, and, moving straight from one item to another, the new item's
/// over before the old one's out. A hit object without an item still ends the last one.
/// </summary>
public sealed class GazeTracker<T> where T : class, IInput
{
    public T? Current { get; private set; }
    public T? Last { get; private set; }

    public void Miss()
    {
        Last?.Out();
        Last = null;
        Current = null;
    }

    public void Hit(T? item)
    {
        Current = item;
        if (item is not null && !ReferenceEquals(item, Last)) item.Over();
        if (!ReferenceEquals(item, Last)) Last?.Out();
        Last = item;
    }

    /// <summary>Forgets the last item without an out, for an item that is gone.</summary>
    public void Forget(T item)
    {
        if (ReferenceEquals(Last, item)) Last = null;
        if (ReferenceEquals(Current, item)) Current = null;
    }
}
