using System.Numerics;

namespace Playroom.App.Ar.World;

/// <summary>Where an AR object stands on one product: position, Euler angles in degrees and scale.</summary>
public sealed class ARTargetPositions
{
    /// <summary>A label for the scene's author; nothing reads it.</summary>
    public string name = "";
    public HolderInfo holderInfo;
    public Vector3 position;
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;

    /// <summary>The first pose of the list for the holder; null when the object has none for it.</summary>
    public static ARTargetPositions? For(IReadOnlyList<ARTargetPositions> poses, HolderInfo holder)
    {
        foreach (var p in poses)
            if (p.holderInfo == holder) return p;
        return null;
    }
}
