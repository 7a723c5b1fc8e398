using System.Numerics;
using Playroom.App.Ar.World;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Ar;

public sealed class ObjectPositionHandleSystemTests
{
    static ARTargetPositions Pose(HolderInfo h, float x, float yaw = 0f, float scale = 1f) =>
        new() { holderInfo = h, position = new Vector3(x, 0, 0), rotation = new Vector3(0, yaw, 0), scale = new Vector3(scale) };

    [Theory]
    // holder, expected world x of the giraffe (its parent stands at x 10), its yaw, its scale
    [InlineData(HolderInfo.globePreview, -7f, 0f, 1f)]     // the preview pose is in the world too
    [InlineData(HolderInfo.globePhysic, 11f, 90f, 2f)]       // a globe's pose is local: 10 + 1, the first of two
    [InlineData(HolderInfo.mapWorldPolitic, 5f, 45f, 0.5f)]  // a sheet's pose is in the world
    [InlineData(HolderInfo.puzzleEarth, -7f, 0f, 1f)]        // no pose for it: stays where it stood
    public void Posed_objects_stand_where_the_product_in_view_puts_them(HolderInfo holder, float x, float yaw, float scale)
    {
        using var host = new HeadlessHost();
        SceneObject giraffe = null!;
        host.Scenes.Register(new SceneDefinition("AR", _ =>
        {
            SceneObject.Create("ARWorld").AddComponent<ARWorld>();
            var holderObject = SceneObject.Create("Globe");
            holderObject.Transform.LocalPosition = new Vector3(10, 0, 0);
            giraffe = SceneObject.Create("giraffe", holderObject);
            var poses = new List<ARTargetPositions>
            {
                Pose(HolderInfo.globePhysic, 1f, 90f, 2f),
                Pose(HolderInfo.globePhysic, 7f, 10f, 9f),
                Pose(HolderInfo.globePreview, -7f),
                Pose(HolderInfo.mapWorldPolitic, 5f, 45f, 0.5f),
            };
            ARWorld.World.NewEntity(giraffe, poses, new ARObjectTagComponent());
            SceneObject.Create("Systems").AddComponent<ObjectPositionHandleSystem>();
        }));
        host.Scenes.LoadNow("AR");
        host.Step();
        Assert.Equal(-7f, giraffe.Transform.Position.X, 3);

        var target = ARWorld.World.NewEntity(new TargetTagComponent(), new ARObjectScaleComponent());
        if (holder != HolderInfo.globePreview) target.Set(new NewHolderInfoEventComponent { holderInfo = holder });

        Assert.Equal(x, giraffe.Transform.Position.X, 3);
        Assert.Equal(yaw, giraffe.Transform.EulerAngles.Y, 2);
        Assert.Equal(scale, giraffe.Transform.LocalScale.X, 3);

        // A loss puts everything back in its preview place.
        target.Remove<NewHolderInfoEventComponent>();
        Assert.Equal(-7f, giraffe.Transform.Position.X, 3);
    }
}
