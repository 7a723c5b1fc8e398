/*
 * Checks how the earth looks as markers come and go and objects are selected. The first test
 * replays short scripts of steps against two cooperating systems, one choosing the earth's
 * material and collider, the other the render queue of the invisible material. The second test
 * covers a separate system that picks the look from two scene switches and the marker. The looks
 * are read right after each change, with no frame in between, so the systems must react in their
 * component callbacks.
 */
using Playroom.App.Ar.World;
using Playroom.Platform.Entities;
using Playroom.Platform.Hosting;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Ar;

public sealed class EarthTests
{
    // Steps: "F3" marker found for holder 3 (any number), "L" lost, "S" select, "D" deselect,
    // "B" the earth button. After each, the earth: "see" (see-through), "drawn", with the queue
    // of the invisible material ("/1999" or "/3000").
    [Theory]
    [InlineData("S D", "see/3000 drawn/1999")]                              // nothing lost yet: counts as a globe
    [InlineData("F1 L", "see/1999 drawn/1999")]
    [InlineData("F5 L", "see/1999 see/1999")]                               // a sheet lost: still see-through
    [InlineData("F5 L S D", "see/1999 see/1999 see/3000 see/1999")]         // ... and after a deselection too
    [InlineData("F5 L B", "see/1999 see/1999 drawn/1999")]                  // the earth button draws it
    [InlineData("F1 S L F1 D", "see/1999 see/1999 see/3000 see/1999 see/1999")]
    public void The_earth_shows_over_a_globe_and_hides_what_lies_behind_it(string steps, string expected)
    {
        using var host = new HeadlessHost();
        EarthRendererBehaviourComponent earthSystem = null!;
        var visible = new Material { Name = "visible" };
        var invisible = new Material { Name = "invisible" };
        SphereCollider collider = null!;
        MeshRenderer renderer = null!;
        host.Scenes.Register(new SceneDefinition("AR", _ =>
        {
            SceneObject.Create("ARWorld").AddComponent<ARWorld>();
            var earth = SceneObject.Create("Earth");
            renderer = earth.AddComponent<MeshRenderer>();
            collider = earth.AddComponent<SphereCollider>();
            earth.AddComponent(new EarthObjectFacade { visibleMaterial = visible, invisibleMaterial = invisible, collider = collider });
            var systems = SceneObject.Create("Systems");
            earthSystem = systems.AddComponent<EarthRendererBehaviourComponent>();
            systems.AddComponent<EarthInvisibleMaterialQueSystem>();
        }));
        host.Scenes.LoadNow("AR");
        host.Step();
        var world = ARWorld.World;
        // One marker entity serves the whole script; finding and losing only set and remove a
        // component on it.
        var marker = world.NewEntity(new TargetTagComponent(), new ARObjectScaleComponent());
        var giraffe = world.NewEntity(SceneObject.Create("giraffe"), new ARObjectTagComponent());

        var seen = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            switch (step[0])
            {
                case 'F':
                    var h = (HolderInfo)int.Parse(step[1..]);
                    // World records are updated before the component in each step, as the
                    // callbacks run at once and read the records.
                    world.SetRecord(new WorldMarkerStateComponent { isMarkerFound = true, holderInfo = h });
                    marker.Set(new NewHolderInfoEventComponent { holderInfo = h });
                    break;
                case 'L':
                    world.SetRecord(new WorldMarkerStateComponent());
                    marker.Remove<NewHolderInfoEventComponent>();
                    break;
                case 'S':
                    world.SetRecord(new WorldObjectSelectionStateComponent { isObjectSelected = true });
                    giraffe.Set(new ObjectSelectedEventComponent());
                    break;
                case 'D':
                    world.SetRecord(new WorldObjectSelectionStateComponent());
                    giraffe.Remove<ObjectSelectedEventComponent>();
                    break;
                case 'B':
                    // The button calls the system directly: no component is removed, and the sheet
                    // remembered from the last loss no longer keeps the earth see-through.
                    earthSystem.OnMarkerLost();
                    break;
            }
            var look = renderer.Material == visible ? "drawn" : renderer.Material == invisible ? "see" : "?";
            // The collider must be on exactly when the earth is drawn, so a see-through earth
            // can't be hit.
            Assert.Equal(look == "drawn", collider.Enabled);
            // The queue is read from the invisible material even while the renderer wears the
            // visible one, so "drawn/1999" describes a material not in use at that moment.
            seen.Add($"{look}/{invisible.RenderQueue}");
        }
        Assert.Equal(expected, string.Join(" ", seen));
    }

    /// <summary>
    /// With isDebug the debug material also stays while a marker is found; without it, finding a
    /// marker gives the invisible one. isDonate decides only whether the earth starts unlit or
    /// switched off.
    /// </summary>
    [Theory]
    [InlineData(true, false, "debug", "debug", "unlit")]
    [InlineData(false, false, "off", "invisible", "unlit")]
    [InlineData(false, true, "unlit", "invisible", "unlit")]
    public void A_tracked_earth_takes_its_look_from_the_scene_switches_and_the_marker(bool debug, bool donate, string atStart, string found, string lost)
    {
        using var host = new HeadlessHost();
        MeshRenderer renderer = null!;
        host.Scenes.Register(new SceneDefinition("AR", _ =>
        {
            SceneObject.Create("ARWorld").AddComponent<ARWorld>();
            var earth = SceneObject.Create("Earth");
            renderer = earth.AddComponent<MeshRenderer>();
            earth.AddComponent<EarthObjectFacade>();
            SceneObject.Create("Systems").AddComponent(new EarthStateConrtolSystem
            {
                isDebug = debug, isDonate = donate,
                matDebug = new Material { Name = "debug" }, matInvisible = new Material { Name = "invisible" }, matUnlit = new Material { Name = "unlit" },
            });
        }));
        host.Scenes.LoadNow("AR");
        host.Step();
        // A disabled renderer reads as "off" whatever material it holds.
        string Look() => renderer.Enabled ? renderer.Material.Name : "off";
        Assert.Equal(atStart, Look());
        var marker = ARWorld.World.NewEntity(new TargetTagComponent(), new NewHolderInfoEventComponent());
        Assert.Equal(found, Look());
        marker.Remove<NewHolderInfoEventComponent>();
        // A loss does not bring back the starting look: the earth that began switched off is now
        // enabled and unlit.
        Assert.Equal(lost, Look());
    }
}
