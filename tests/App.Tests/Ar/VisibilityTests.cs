/*
 * Checks which renderers and colliders are on as marker tracking and object selection change, for
 * two pairs of an AR object and its preview twin. Open builds the scene and the marker entity;
 * Found, Lost, Select and Deselect each write a world state record and then add or remove an event
 * component; Shown turns the result into a list of names. Open has to come first, since it fills
 * the pairs and creates the marker the other helpers use. The tests assert right after a change
 * without stepping a frame, so the reaction has to happen within the call itself.
 */
using Playroom.App.Ar.World;
using Playroom.Platform.Entities;
using Playroom.Platform.Hosting;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Ar;

public sealed class VisibilityTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Filled in creation order, so index 0 is the giraffe and index 1 the zebra. Shown walks the
    /// same order, AR object before twin, which fixes the order of names in the expected strings.
    /// </summary>
    readonly List<ContentPair> pairs = new();
    Entity marker;

    sealed record ContentPair(ARObjectFacade Ar, PreviewObjectFacade Twin);

    public void Dispose() => host.Dispose();

    void Open(bool donate = false)
    {
        host.Scenes.Register(new SceneDefinition("AR", _ =>
        {
            SceneObject.Create("ARWorld").AddComponent<ARWorld>();
            foreach (var name in new[] { "giraffe", "zebra" })
            {
                var twin = Part<PreviewObjectFacade>(name + " preview");
                var ar = Part<ARObjectFacade>(name);
                // Part builds each facade on its own, so the pair is linked here by hand, in both
                // directions.
                ar.preivewObject = twin;
                twin.arObject = ar;
                pairs.Add(new ContentPair(ar, twin));
            }
            var systems = SceneObject.Create("Systems");
            systems.AddComponent(new ObjectStateControlSystem { isDonate = donate });
            systems.AddComponent<ObjectRenderersSelectedEventBehaviourSystem>();
            systems.AddComponent<ObjectRenderersDeselectedEventBehaviourSystem>();
        }));
        host.Scenes.LoadNow("AR");
        host.Step();
        // Created only after the load, because the scene itself adds the ARWorld component through
        // which the world is reached.
        marker = ARWorld.World.NewEntity(new TargetTagComponent(), new ARObjectScaleComponent());
    }

    static T Part<T>(string name) where T : ARContentFacade, new()
    {
        var o = SceneObject.Create(name);
        var f = new T();
        // The lists are filled before the facade is added to the object, so it joins the scene
        // with its parts already known.
        f.renderers.Add(o.AddComponent<MeshRenderer>());
        f.colliders.Add(o.AddComponent<SphereCollider>());
        o.AddComponent(f);
        return f;
    }

    // The objects whose parts are on, by name; each must carry the matching tag.
    string Shown()
    {
        var shown = new List<string>();
        foreach (var f in pairs.SelectMany(p => new ARContentFacade[] { p.Ar, p.Twin }))
        {
            var on = f.renderers[0].Enabled;
            Assert.Equal(on, f.colliders[0].Enabled);
            var e = f is ARObjectFacade a ? a.GetEntity() : ((PreviewObjectFacade)f).GetEntity();
            // Exactly one of the two tags must be present: a visible object with both tags fails,
            // and so does a hidden one with neither.
            Assert.True(on ? e.Has<RenderersEnabledTagComponent>() && !e.Has<RenderersDisabledTagComponent>()
                           : e.Has<RenderersDisabledTagComponent>() && !e.Has<RenderersEnabledTagComponent>(), $"{f.SceneObject.Name}'s tag");
            if (on) shown.Add(f.SceneObject.Name);
        }
        return string.Join(", ", shown);
    }

    void Found(HolderInfo h)
    {
        // The record goes first, so that whatever reacts to the component being set already reads
        // the new tracking state. The other three helpers keep the same order.
        ARWorld.World.SetRecord(new WorldMarkerStateComponent { isMarkerFound = true, holderInfo = h });
        marker.Set(new NewHolderInfoEventComponent { holderInfo = h });
    }

    void Lost()
    {
        // A default record clears isMarkerFound and also drops the holder given to Found.
        ARWorld.World.SetRecord(new WorldMarkerStateComponent());
        marker.Remove<NewHolderInfoEventComponent>();
    }

    void Select(Entity e)
    {
        ARWorld.World.SetRecord(new WorldObjectSelectionStateComponent { isObjectSelected = true });
        e.Set(new ObjectSelectedEventComponent());
    }

    void Deselect(Entity e)
    {
        ARWorld.World.SetRecord(new WorldObjectSelectionStateComponent());
        e.Remove<ObjectSelectedEventComponent>();
    }

    /// <summary>
    /// While the giraffe is selected, the marker decides which half of its pair shows: the AR
    /// object when found, the preview when lost. The zebra pair stays hidden until the deselection.
    /// </summary>
    [Fact]
    public void On_a_globe_the_selected_pair_follows_the_tracking_and_the_rest_come_back_after()
    {
        Open();
        Assert.Equal("", Shown());
        Found(HolderInfo.globePhysic);
        Assert.Equal("giraffe, zebra", Shown());
        var giraffe = pairs[0].Ar.GetEntity();
        Select(giraffe);
        Assert.Equal("giraffe", Shown());
        Lost();
        Assert.Equal("giraffe preview", Shown());
        Found(HolderInfo.globePhysic);
        Assert.Equal("giraffe", Shown());
        Lost();
        Deselect(giraffe);
        // The last product lost was a globe: the AR objects stand again in their preview places.
        Assert.Equal("giraffe, zebra", Shown());
        // Losing a globe with nothing selected leaves them as they are.
        Found(HolderInfo.globePhysic);
        Lost();
        Assert.Equal("giraffe, zebra", Shown());
    }

    /// <summary>
    /// Differs from the globe case in the last step: after the loss and the deselection nothing is
    /// shown, where a globe brings both AR objects back.
    /// </summary>
    [Fact]
    public void On_a_sheet_a_loss_hides_the_ar_objects_and_they_stay_hidden_after_a_deselection()
    {
        Open();
        Found(HolderInfo.mapWorldPolitic);
        var zebra = pairs[1].Ar.GetEntity();
        Select(zebra);
        Lost();
        Assert.Equal("zebra preview", Shown());
        Deselect(zebra);
        Assert.Equal("", Shown());
    }

    /// <summary>
    /// With isDonate set, all four objects are visible before any marker is found, so the selection
    /// has to hide three of them, the twin's own AR object included.
    /// </summary>
    [Fact]
    public void Selecting_a_twin_without_a_marker_shows_the_twin_alone()
    {
        Open(donate: true);
        Assert.Equal("giraffe, giraffe preview, zebra, zebra preview", Shown());
        Select(pairs[0].Twin.GetEntity());
        Assert.Equal("giraffe preview", Shown());
    }
}
