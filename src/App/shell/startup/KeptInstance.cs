using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Startup;

/// <summary>
/// The rule of the objects the boot scene makes for the whole process: the first copy is the
/// instance and is kept across loads; a copy made by a later pass through boot removes itself.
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
