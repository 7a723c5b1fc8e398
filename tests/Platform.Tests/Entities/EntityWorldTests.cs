/*
 * Sets out the contract of EntityWorld: handles, components, callbacks, records and queries.
 * Outside a walk, a change takes effect at once and runs its callbacks before it returns. Inside a
 * ForEach, structural changes are queued until the outermost walk ends and then run in the order
 * they were made, while writes through a ref land immediately. Most tests collect a log of strings
 * and compare the whole list, so the order of events is checked as well as their content.
 */
using Playroom.Platform.Entities;

namespace Playroom.Platform.Tests.Entities;

public sealed class EntityWorldTests
{
    record struct Position(int X);
    record struct Speed(int V);
    struct Tag;
    struct Hidden;
    sealed class Marker { public bool Found; }

    [Fact]
    public void Handles_are_values_that_tell_whether_their_entity_still_lives()
    {
        var world = new EntityWorld();
        var a = world.NewEntity();
        var copy = a;
        Assert.True(a == copy);
        Assert.True(a.IsValid);
        Assert.False(default(Entity).IsValid);
        // Equality takes in the world too, so an entity made first in another world is not equal
        // to this one.
        Assert.False(new EntityWorld().NewEntity() == a);

        a.Destroy();
        var b = world.NewEntity();
        // The id comes back with a new version: the old handle names nothing, the new one differs.
        Assert.Equal(a.Id, b.Id);
        Assert.NotEqual(a.Version, b.Version);
        Assert.False(copy.IsValid);
        Assert.True(b.IsValid);
        Assert.False(a == b);

        // Changes through a stale handle do nothing and reach no component of the new entity.
        copy.Set(new Position(5));
        // The stale handle has the same id as b, so only the version check keeps this Set from
        // landing on b.
        Assert.False(b.Has<Position>());
        Assert.False(copy.TryGet<Position>(out _));
        Assert.Throws<InvalidOperationException>(() => copy.Get<Position>());
    }

    [Fact]
    public void Callbacks_run_inside_the_change_in_registration_order_with_the_value()
    {
        var world = new EntityWorld();
        var log = new List<string>();
        world.OnSet<Position>((e, p) => log.Add($"set1 {p.X}"));
        world.OnSet<Position>((e, p) => log.Add($"set2 {p.X} has={e.Has<Position>()}"));
        // Removal comes before the callback, so Has is already false there and the old value is
        // only available through the argument.
        world.OnRemove<Position>((e, p) => log.Add($"remove {p.X} has={e.Has<Position>()}"));
        world.OnSet<Speed>((e, s) => log.Add($"speed {s.V}"));

        // Components given at creation raise their set callbacks too, in argument order: both
        // Position callbacks, then Speed.
        var e = world.NewEntity(new Position(1), new Speed(7));
        e.Set(new Position(2));
        e.Remove<Position>();
        // The component is already gone, so this second removal does nothing and adds no line to
        // the log.
        e.Remove<Position>();
        e.Set(new Position(3));
        // Destroying counts as removing each component, so the Position callback runs once more,
        // with the value 3.
        e.Destroy();

        Assert.Equal(new[]
        {
            "set1 1", "set2 1 has=True", "speed 7",
            "set1 2", "set2 2 has=True",
            "remove 2 has=False",
            "set1 3", "set2 3 has=True",
            "remove 3 has=False",
        }, log);
        Assert.False(e.IsValid);
    }

    [Fact]
    public void Components_are_read_and_written_by_reference_and_may_be_references_themselves()
    {
        var world = new EntityWorld();
        var marker = new Marker();
        var names = new List<string> { "giraffe" };
        var e = world.NewEntity(new Position(1), marker, names);

        // Get returns a reference into the world's storage, so assigning to X changes the stored
        // struct without a Set, and so without a set callback.
        e.Get<Position>().X = 9;
        e.Get<Marker>().Found = true;

        Assert.Equal(9, e.Get<Position>().X);
        Assert.True(marker.Found);
        Assert.Same(names, e.Get<List<string>>());
        Assert.True(e.TryGet<Position>(out var p) && p.X == 9);
        Assert.False(e.TryGet<Speed>(out _));
        Assert.Throws<InvalidOperationException>(() => e.Get<Speed>());
    }

    /// <summary>
    /// Expected names for the four entities built in the test below: a and d have Position, b has
    /// Tag, c has both.
    /// </summary>
    public static TheoryData<string, string[]> Filters => new()
    {
        { "has Position", new[] { "a", "c", "d" } },
        { "has Position not Tag", new[] { "a", "d" } },
        { "has Tag", new[] { "b", "c" } },
        { "not Position", new[] { "b" } },
        { "has Position has Tag", new[] { "c" } },
        { "has Speed", Array.Empty<string>() },
        { "", new[] { "a", "b", "c", "d" } },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void Queries_filter_by_has_and_not_and_visit_in_creation_order(string filter, string[] expected)
    {
        var world = new EntityWorld();
        // Handles serve as dictionary keys, which works because they compare by value: the handle
        // a query passes out finds the entry stored at creation.
        var byId = new Dictionary<Entity, string>();
        // Takes the first id and is destroyed before c is made, so c has a low id but a late
        // creation. A walk in id order would put c ahead of a and fail the first filter.
        var gone = world.NewEntity(new Position(0), new Tag());
        byId[world.NewEntity(new Position(1), "a")] = "a";
        byId[world.NewEntity(new Tag(), "b")] = "b";
        gone.Destroy();
        byId[world.NewEntity(new Tag(), "c")] = "c";     // reuses the first id, comes third
        byId[world.NewEntity(new Position(3), "d")] = "d";
        // c gets its Position only after d was created with one, yet must still come before d: the
        // order follows the entity's creation, not the component's.
        world.Set(byId.First(kv => kv.Value == "c").Key, new Position(2));
        // Removing and adding again does not move an entity in the order.
        var a = byId.First(kv => kv.Value == "a").Key;
        a.Remove<Position>();
        a.Set(new Position(1));

        var query = world.Query();
        // Words come in pairs, a has or not followed by a component name, so the loop steps by
        // two. With no words the query stays unrestricted and matches all four.
        var words = filter.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < words.Length; i += 2)
            query = (words[i], words[i + 1]) switch
            {
                ("has", "Position") => query.Has<Position>(),
                ("has", "Tag") => query.Has<Tag>(),
                ("has", "Speed") => query.Has<Speed>(),
                ("not", "Position") => query.Not<Position>(),
                ("not", "Tag") => query.Not<Tag>(),
                _ => throw new ArgumentException(filter),
            };

        var seen = new List<string>();
        query.ForEach(e => seen.Add(byId[e]));
        Assert.Equal(expected, seen);
        // Count, TryGetFirst and ForEach must agree on one filter. When nothing matches,
        // TryGetFirst returns false and leaves an invalid handle.
        Assert.Equal(expected.Length, query.Count());
        Assert.Equal(expected.Length > 0, query.TryGetFirst(out var first));
        if (expected.Length > 0) Assert.Equal(expected[0], byId[first]);
        else Assert.False(first.IsValid);
    }

    [Fact]
    public void A_for_each_visits_only_entities_with_the_callbacks_components_and_hands_out_references()
    {
        var world = new EntityWorld();
        world.SetRecord(new Marker { Found = true });
        var a = world.NewEntity(new Position(1), new Speed(10));
        var b = world.NewEntity(new Position(2), new Tag());
        world.NewEntity(new Speed(30), new Tag());

        // The callback's ref parameters act as an extra Has for each type. Only a has both, so it
        // becomes 1 + 10 = 11 while b stays at 2.
        world.Query().ForEach((ref Position p, ref Speed s) => p.X += s.V);
        Assert.Equal(11, a.Get<Position>().X);
        Assert.Equal(2, b.Get<Position>().X);

        var visits = new List<string>();
        // The three walks show how the parameters combine. Not<Tag> leaves only a, a leading
        // Marker receives the world's record instead of filtering entities, and the last walk
        // reaches the third entity because it needs Speed alone.
        world.Query().Not<Tag>().ForEach((Entity e, ref Position p) => visits.Add($"{e.Id}:{p.X}"));
        world.Query().ForEach((Marker m, Entity e, ref Position p) => visits.Add($"{m.Found}:{p.X}"));
        world.Query().ForEach((Marker m, ref Speed s) => visits.Add($"{m.Found}:{s.V}"));
        Assert.Equal(new[] { $"{a.Id}:11", "True:11", "True:2", "True:10", "True:30" }, visits);

        // A record is replaced whole; a visit sees the record its predecessor set.
        var records = new List<Marker>();
        // SetRecord is not queued like component changes: the walk visits a and b, and the second
        // visit already receives the new Marker.
        world.Query().Has<Position>().ForEach((Marker m, Entity e) =>
        {
            records.Add(m);
            world.SetRecord(new Marker());
        });
        Assert.NotSame(records[0], records[1]);
        // Asking for a record that was never set throws, even though this world has no entity to
        // visit.
        Assert.Throws<InvalidOperationException>(() => new EntityWorld().Query().ForEach((Marker m, Entity e) => { }));
        Assert.Throws<InvalidOperationException>(() => new EntityWorld().NewEntity().World!.GetRecord<Marker>());
    }

    [Fact]
    public void Structural_changes_during_a_for_each_wait_for_its_end_and_then_run_their_callbacks_in_order()
    {
        var world = new EntityWorld();
        var log = new List<string>();
        world.OnSet<Tag>((e, _) => log.Add($"tag {e.Id} deferring={world.IsDeferring}"));
        world.OnRemove<Position>((e, p) => log.Add($"unposition {p.X}"));
        world.OnSet<Speed>((e, s) => log.Add($"speed {s.V}"));
        var a = world.NewEntity(new Position(1), new Speed(1));
        var b = world.NewEntity(new Position(2), new Speed(2));
        // Drops the two speed lines logged while a and b were being created.
        log.Clear();

        Entity made = default;
        // Tagging an entity during its visit would take it out of a Not<Tag> query, which is why
        // the change has to wait until the walk is over.
        world.Query().Not<Tag>().ForEach((Entity e, ref Position p) =>
        {
            e.Set(new Tag());
            // The handle comes back at once, but the new entity is not visited, although it has a
            // Position and no Tag. Its Speed callback waits in the queue with the other changes.
            if (p.X == 1) made = world.NewEntity(new Speed(9), new Position(9));
            if (p.X == 2) a.Remove<Position>();
            // The walk still sees what it started with: b is visited although a's change is queued.
            log.Add($"visit {p.X} tagged={e.Has<Tag>()}");
            p.X *= 10; // writes through the reference are at once
        });

        // The queue holds tag a, create, tag b, remove from a, and the callbacks follow that
        // order. The removal reports 10 rather than 1 because the write through the reference
        // during a's visit came before the queued removal ran. Deferring is already off when the
        // callbacks run.
        Assert.Equal(new[]
        {
            "visit 1 tagged=False", "visit 2 tagged=False",
            $"tag {a.Id} deferring=False", "speed 9", $"tag {b.Id} deferring=False", "unposition 10",
        }, log);
        Assert.True(made.IsValid);
        Assert.Equal(9, made.Get<Position>().X);
        Assert.False(a.Has<Position>());
        Assert.Equal(20, b.Get<Position>().X);
    }

    [Fact]
    public void Nested_for_eaches_apply_their_changes_when_the_outermost_ends_and_callbacks_may_walk_again()
    {
        var world = new EntityWorld();
        var log = new List<string>();
        var a = world.NewEntity(new Position(1), new Tag());
        // A set callback that walks a query itself: its own changes land when its walk ends.
        world.OnSet<Speed>((e, s) =>
        {
            // This walk starts after the outer ones have finished, so it is an outermost walk
            // itself and Hidden is in place by the time the next line logs it.
            world.Query().Has<Tag>().ForEach((Entity t) => t.Set(new Hidden()));
            log.Add($"speed {s.V} hidden={a.Has<Hidden>()}");
        });

        world.Query().ForEach((Entity outer, ref Position p) =>
        {
            // The end of the inner walk does not apply the change, since the outer one is still
            // running. That is why the next line logs speed=False.
            world.Query().ForEach((Entity inner, ref Tag t) => inner.Set(new Speed(5)));
            log.Add($"inner ended speed={outer.Has<Speed>()}");
        });

        Assert.Equal(new[] { "inner ended speed=False", "speed 5 hidden=True" }, log);
        Assert.True(a.Has<Speed>());
        Assert.False(world.IsDeferring);
    }

    [Fact]
    public void A_dropped_world_forgets_entities_records_and_callbacks_without_running_any()
    {
        var world = new EntityWorld();
        var calls = 0;
        world.OnRemove<Position>((_, _) => calls++);
        world.OnSet<Position>((_, _) => calls++);
        world.SetRecord(new Marker());
        var e = world.NewEntity();
        e.Set(new Position(1));
        // Setting the Position above ran the set callback, so the counter is cleared to count only
        // what happens from Drop on.
        calls = 0;

        world.Drop();

        Assert.False(e.IsValid);
        Assert.False(world.IsLive);
        // Changes through a handle of a dropped world are ignored without throwing, and run no
        // callback.
        e.Set(new Position(2));
        e.Remove<Position>();
        Assert.Equal(0, calls);
        Assert.False(world.TryGetRecord<Marker>(out _));
        // A dropped world still accepts calls, but it creates nothing: the handle is invalid and
        // the count stays at zero.
        Assert.False(world.NewEntity().IsValid);
        Assert.Equal(0, world.Query().Count());
    }
}
