/*
 * Checks that the AR world lives only as long as its scene, and that product numbers sort into the
 * right group. The first test loads AR, leaves for an empty room and loads AR again, using a
 * counting system to show which world's callbacks still fire. ARWorld.World is static and changes
 * with the scene, so it is read again after each load.
 */
using Playroom.App.Ar.World;
using Playroom.Platform.Entities;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Ar;

public sealed class ARWorldTests
{
    sealed class CountingSystem : EntitySystem
    {
        /// <summary>
        /// Static so that the systems of both scene loads add to one total; a callback left over
        /// from the first load would push it to 3.
        /// </summary>
        public static int Calls;
        protected override void Start() => world.OnSet<ARObjectTagComponent>((_, _) => Calls++);
    }

    [Fact]
    public void A_scene_loaded_again_gets_a_new_world_with_fresh_records_and_none_of_the_old_callbacks()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition("AR", _ =>
        {
            SceneObject.Create("ARWorld").AddComponent<ARWorld>();
            SceneObject.Create("Systems").AddComponent<CountingSystem>();
        }));
        host.Scenes.Register(new SceneDefinition("Room", _ => { }));
        CountingSystem.Calls = 0;

        host.Scenes.LoadNow("AR");
        // The system subscribes in Start, so a frame has to run before an entity is created or the
        // call would be missed.
        host.Step();
        var first = ARWorld.World;
        Assert.False(first.GetRecord<WorldObjectSelectionStateComponent>().isObjectSelected);
        Assert.False(first.GetRecord<WorldMarkerStateComponent>().isMarkerFound);
        // Dirties the record, so that finding it false in the second world proves the record is
        // fresh.
        first.SetRecord(new WorldMarkerStateComponent { isMarkerFound = true, holderInfo = HolderInfo.globePhysic });
        var stale = first.NewEntity(new ARObjectTagComponent(), new TargetTagComponent());
        Assert.Equal(1, CountingSystem.Calls);

        host.Scenes.LoadNow("Room");
        host.Step();
        Assert.False(stale.IsValid);

        host.Scenes.LoadNow("AR");
        host.Step();
        var second = ARWorld.World;
        Assert.NotSame(first, second);
        Assert.False(second.GetRecord<WorldMarkerStateComponent>().isMarkerFound);
        Assert.Equal(0, second.Query().Count());
        second.NewEntity(new ARObjectTagComponent(), new TargetTagComponent());
        // Only the new scene's system heard it: the first scene's callback went with its world.
        Assert.Equal(2, CountingSystem.Calls);
    }

    [Theory]
    [InlineData(HolderInfo.globePolitic, true, false, false)]
    [InlineData(HolderInfo.globeZoo, true, false, false)]
    [InlineData(HolderInfo.globePreview, false, true, false)]
    [InlineData(HolderInfo.mapWorldZoo, false, false, true)]
    [InlineData(HolderInfo.puzzleSolarSystem, false, false, true)]
    public void Products_fall_into_globe_preview_and_sheet_by_number(HolderInfo h, bool globe, bool preview, bool sheet)
    {
        // All three groups are checked for each product, so one that fell into two groups would
        // fail as well.
        Assert.Equal(globe, HolderGroups.IsPhysicalGlobe(h));
        Assert.Equal(preview, HolderGroups.IsPreview(h));
        Assert.Equal(sheet, HolderGroups.IsSheet(h));
    }
}
