namespace Playroom.Platform.Scenes;

/// <summary>
/// The rule of objects made once for the whole run: the first copy is the instance and is kept
/// across loads; a copy made by a later load of the scene that carries it removes itself.
/// </summary>
public static class KeptInstance
{
    /// <summary>True when <paramref name="self"/> is now the instance; false when it has destroyed its object for an earlier one.</summary>
    public static bool Claim<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance.Exists() && !ReferenceEquals(instance, self))
        {
            SceneObject.Destroy(self.SceneObject);
            return false;
        }
        instance = self;
        SceneObject.KeepAcrossLoads(self.SceneObject);
        return true;
    }
}
