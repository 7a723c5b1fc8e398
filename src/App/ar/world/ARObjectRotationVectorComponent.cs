using System.Numerics;

namespace Playroom.App.Ar.World;

/// <summary>The object's own axis that the user turns it about.</summary>
public struct ARObjectRotationVectorComponent
{
    public Vector3 rotationVector;
}
