namespace Playroom.Platform.Entities;

/// <summary>
/// A small number per component type, so a world finds a type's pool by array index rather than
/// by a dictionary lookup. The numbers are shared by all worlds and never change once given.
/// </summary>
internal static class ComponentTypeIndex
{
    static int next = -1;

    internal static int Next() => Interlocked.Increment(ref next);
}

internal static class ComponentTypeIndex<T>
{
    internal static readonly int Value = ComponentTypeIndex.Next();
}
