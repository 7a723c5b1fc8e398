using System.Runtime.CompilerServices;
using Playroom.Platform.Rendering;

namespace Playroom.Platform.Tests.Rendering;

public sealed class DroppedCopiesTests
{
    [Fact]
    public void Only_the_copies_of_collected_objects_come_back_and_each_only_once()
    {
        var copies = new DroppedCopies<string>();
        var kept = new Mesh();
        var cache = new List<Mesh>(); // holds its mesh, as a batch's shared mesh is held
        copies.Track(kept, "kept");
        TrackHeld(copies, cache, "shared");
        TrackDropped(copies, "dropped 1", "dropped 2");

        Collect();
        Assert.Equal(["dropped 1", "dropped 2"], copies.TakeDropped().Order());
        Assert.Equal(2, copies.Count);
        Assert.Empty(copies.TakeDropped());

        // The cache lets go of its mesh: now it goes too, the one still held stays.
        cache.Clear();
        Collect();
        Assert.Equal(["shared"], copies.TakeDropped());
        Assert.Equal(["kept"], copies.All);
        GC.KeepAlive(kept);
    }

    // Made in their own frames, so no local of the test's keeps them alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void TrackHeld(DroppedCopies<string> copies, List<Mesh> cache, string name)
    {
        cache.Add(new Mesh());
        copies.Track(cache[^1], name);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static void TrackDropped(DroppedCopies<string> copies, params string[] names)
    {
        foreach (var name in names) copies.Track(new Texture(2, 2), name);
    }

    static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
