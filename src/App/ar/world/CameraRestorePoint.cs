namespace Playroom.App.Ar.World;

/// <summary>
/// A value the camera saved to come back to (its distance before an object was looked at, its
/// pivot's turn). A restore without a save keeps the camera where it is rather than sending it to
/// a default nobody chose.
/// </summary>
public sealed class CameraRestorePoint<T> where T : struct
{
    T saved;

    public bool HasSaved { get; private set; }

    public void Save(T value)
    {
        saved = value;
        HasSaved = true;
    }

    /// <summary>The saved value, or <paramref name="current"/> when nothing was saved.</summary>
    public T Restore(T current) => HasSaved ? saved : current;
}
