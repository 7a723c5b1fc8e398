using System.Numerics;

namespace Playroom.Platform.Rendering;

/// <summary>
/// The values last given to one shader program's uniforms, so a value that did not change is not
/// sent again: a GL program keeps its uniforms, and most meshes of a room share the lit shader with
/// the same fade, glow and texture scale. Floats and vectors alike are kept as four components.
/// </summary>
public sealed class UniformCache
{
    readonly Dictionary<int, Vector4> values = new();

    /// <summary>Records <paramref name="value"/> for <paramref name="location"/>; true when it must be sent (new or changed).</summary>
    public bool Update(int location, Vector4 value)
    {
        if (location < 0) return false;
        if (values.TryGetValue(location, out var known) && known.Equals(value)) return false;
        values[location] = value;
        return true;
    }

    public bool Update(int location, float value) => Update(location, new Vector4(value, 0, 0, 0));

    public bool Update(int location, Vector2 value) => Update(location, new Vector4(value, 0, 0));

    public bool Update(int location, Vector3 value) => Update(location, new Vector4(value, 0));

    /// <summary>After something else set the program's uniforms: everything is sent again.</summary>
    public void Forget() => values.Clear();
}
