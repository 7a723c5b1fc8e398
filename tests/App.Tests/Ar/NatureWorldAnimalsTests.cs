/*
 * Checks the animals of the nature scene: their animation states, pairing, colliders, poses,
 * sounds and scale limits. Place builds a small scene with one animal and its preview twin and
 * returns both with the running host. The animation test compares Pose snapshots through Moved,
 * taking a freshly built figure as the rest pose. The other tests go through the Kinds list, build
 * the whole scene, or read one animal's scale component.
 */
using System.Numerics;
using Playroom.App.Ar.World;
using Playroom.Platform.Animation;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Scenes.Ar;
using Playroom.Scenes.Ar.Animals;

namespace Playroom.App.Tests.Ar;

public sealed class NatureWorldAnimalsTests
{
    /// <summary>
    /// One case per entry of Kinds, so an animal added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Names() => new(NatureWorldAnimals.Kinds.Select(k => k.Name));

    /// <summary>
    /// The host comes back still running, so the caller owns it and has to dispose it.
    /// </summary>
    sealed record Placed(HeadlessHost Host, ARObjectFacade Ar, PreviewObjectFacade Twin);

    static Placed Place(string name)
    {
        var host = new HeadlessHost();
        ARObjectFacade ar = null!;
        PreviewObjectFacade twin = null!;
        host.Scenes.Register(new SceneDefinition("NatureWorld", _ =>
        {
            SceneObject.Create("ARWorld").AddComponent<ARWorld>();
            var globe = SceneObject.Create("Globe");
            var preview = SceneObject.Create("Preview");
            (ar, twin) = NatureWorldAnimals.Place(NatureWorldAnimals.Named(name), new AnimalPalette(), globe, preview, NatureWorldPlacement.Default);
        }));
        host.Scenes.LoadNow("NatureWorld");
        host.StepFrames(2);
        return new Placed(host, ar, twin);
    }

    /// <summary>
    /// Takes the local position and rotation of each part from Body down, keyed by its path of
    /// names. Local values leave out where the root stands, so a placed animal can be compared with
    /// a loose figure. Siblings with the same name share a key, and the last one walked wins.
    /// </summary>
    static Dictionary<string, (Vector3, Quaternion)> Pose(SceneObject root)
    {
        var all = new Dictionary<string, (Vector3, Quaternion)>();
        void Walk(Transform t, string path)
        {
            all[path] = (t.LocalPosition, t.LocalRotation);
            foreach (var c in t.Children) Walk(c, path + "/" + c.SceneObject.Name);
        }
        Walk(root.Transform.Find("Body")!, "Body");
        return all;
    }

    /// <summary>
    /// Gives the largest change of a part: distance moved plus ten times the turn term. The
    /// absolute value is needed because a quaternion and its negative are the same rotation. A part
    /// turned 20 degrees on the spot has a dot of cos 10, about 0.985, and so scores about 0.15.
    /// Both poses must have the same paths, as a key missing from the second throws.
    /// </summary>
    static float Moved(Dictionary<string, (Vector3 P, Quaternion R)> a, Dictionary<string, (Vector3 P, Quaternion R)> b) =>
        a.Keys.Max(k => Vector3.Distance(a[k].P, b[k].P) + (1f - MathF.Abs(Quaternion.Dot(a[k].R, b[k].R))) * 10f);

    [Theory]
    [MemberData(nameof(Names))]
    public void An_animal_idles_acts_once_when_tapped_resets_and_is_picked_by_its_box(string name)
    {
        var (host, ar, twin) = Place(name);
        using var running = host;
        var root = ar.SceneObject;
        var animator = ar.Animator!;
        Assert.Equal(["Idle", "action", "reset"], animator.Controller!.States.Select(s => s.Name));
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        // The two entities must point at each other, so the link is checked from both ends.
        Assert.Equal(twin.GetEntity(), ar.GetEntity().Get<PairEntityRefComponent>().entity);
        Assert.Equal(ar.GetEntity(), twin.GetEntity().Get<PairEntityRefComponent>().entity);
        Assert.Equal(name, twin.SceneObject.Name);
        Assert.All(new ARContentFacade[] { ar, twin }, f => Assert.NotEmpty(f.renderers));

        // Kept cheap for the software renderer: a few hundred triangles.
        var triangles = ar.renderers.Sum(r => r.Mesh!.TriangleCount);
        Assert.True(triangles is > 150 and < 1500, $"{name}: {triangles} triangles");

        // The box is round the whole animal: a ray from the side through its middle hits it.
        var box = Assert.IsType<Playroom.Platform.Physics.BoxCollider>(Assert.Single(ar.colliders));
        var middle = Vector3.Transform(box.Center, root.Transform.LocalToWorld);
        // A direction, so it goes through TransformNormal, which leaves out the translation. Its
        // length still carries the root's scale, so the ray starts 50 scaled units out and only
        // its direction is normalised.
        var side = Vector3.TransformNormal(Vector3.UnitX, root.Transform.LocalToWorld);
        Assert.True(box.Raycast(new Ray(middle + side * 50f, -Vector3.Normalize(side)), out _));
        Assert.InRange(box.Size.Y, 0.3f, 3f);

        // The rest pose is the one the builder leaves, before any clip has run.
        var rest = Pose(AnimalFigure.Build(NatureWorldAnimals.Named(name), new AnimalPalette()).Root);
        ar.Hit();
        host.StepSeconds(0.4);
        Assert.Equal("action", animator.GetCurrentStateInfo().Name);
        Assert.True(Moved(rest, Pose(root)) > 0.05f, "the action moves nothing");
        ar.Hit(); // a tap while the action plays does not start it again
        var length = animator.Controller.FindState("action")!.Length;
        // One full clip length on top of the 0.4 seconds already played, so the first run is over.
        // Had the second tap been queued, the state would still be action here.
        host.StepSeconds(length);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);

        ar.Hit();
        host.StepSeconds(0.3);
        // Sent 0.3 seconds into the action, so the reset has to interrupt a clip with parts out of
        // place.
        animator.SetTrigger("reset");
        host.StepFrames(2);
        Assert.Equal("reset", animator.GetCurrentStateInfo().Name);
        Assert.True(Moved(rest, Pose(root)) < 1e-3f, "reset leaves a part out of place");
        // The reset state plays out before Idle returns; the extra 0.1 seconds takes the clock
        // past its end.
        host.StepSeconds(AnimalMotion.ResetLength + 0.1);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Each_animal_stands_upright_on_its_continent_facing_east_on_every_product_within_its_scale_limits()
    {
        var at = NatureWorldPlacement.Default;
        Assert.True(NatureWorldAnimals.Kinds.Count >= 12);
        Assert.Equal(NatureWorldAnimals.Kinds.Count, NatureWorldAnimals.Kinds.Select(k => k.Name).Distinct().Count());
        foreach (var kind in NatureWorldAnimals.Kinds)
        {
            // Names key the facts and the narration clips: one word, capitalised words run together.
            Assert.Matches("^[A-Z][A-Za-z]+$", kind.Name);
            var continent = Assert.Single(ProductTargets.Continents, c => c.Name == kind.Continent);
            // The continent's own bounds are the limits, so moving an animal over a border fails
            // here.
            Assert.InRange(kind.Longitude, continent.West, continent.East);
            Assert.InRange(kind.Latitude, continent.South, continent.North);

            var poses = AnimalPoses.For(kind, 2f, at);
            // One pose for each holder, in the same order as Holders.
            Assert.Equal(AnimalPoses.Holders, poses.Select(p => p.holderInfo));
            foreach (var pose in poses)
            {
                var turn = EulerMath.FromEuler(pose.rotation);
                var up = Vector3.Transform(Vector3.UnitY, turn);
                var face = Vector3.Transform(Vector3.UnitZ, turn);
                // Picks the sphere the pose should lie on. The preview has its own centre and
                // radius, physical globes sit at the origin, and a radius of 0 marks the flat
                // products, which are checked against the sheet below.
                var (centre, radius) = pose.holderInfo switch
                {
                    HolderInfo.globePreview => (at.PreviewCentre, at.PreviewRadius),
                    _ when HolderGroups.IsPhysicalGlobe(pose.holderInfo) => (Vector3.Zero, at.GlobeRadius),
                    _ => (Vector3.Zero, 0f),
                };
                if (radius > 0)
                {
                    Assert.Equal(radius, Vector3.Distance(pose.position, centre), 3);
                    // Up must point away from the globe's centre; a dot of 0.999 allows a tilt of
                    // about 2.5 degrees.
                    Assert.True(Vector3.Dot(up, Vector3.Normalize(pose.position - centre)) > 0.999f, $"{kind.Name} {pose.holderInfo} is not upright");
                    // East is the horizontal direction at right angles to the offset from the
                    // centre: an offset of (1, 0, 0) gives (0, 0, -1). It has no length at a pole,
                    // so no animal may stand exactly there.
                    var east = Vector3.Normalize(new Vector3(pose.position.Z - centre.Z, 0, -(pose.position.X - centre.X)));
                    Assert.True(Vector3.Dot(face, east) > 0.999f, $"{kind.Name} {pose.holderInfo} does not face east");
                    // The scale follows the radius: a ShownHeight of 0.5 on a radius of 3 gives
                    // 0.75.
                    Assert.Equal(kind.ShownHeight * radius / 2f, pose.scale.X, 4);
                }
                else
                {
                    var (point, normal) = at.Sheet.Surface(AnimalPoses.Uv(kind));
                    Assert.Equal(point, pose.position);
                    // On the flat sheet east is the same everywhere, the world's X axis.
                    Assert.True(Vector3.Dot(up, normal) > 0.999f && face.X > 0.999f, $"{kind.Name} on the map");
                }
            }
        }
    }

    [Fact]
    public void The_nature_scene_stands_every_animal_on_its_globe_with_its_call()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition(Playroom.Scenes.Ar.NatureWorld.NatureWorldScene.Name, Playroom.Scenes.Ar.NatureWorld.NatureWorldScene.Build));
        host.Scenes.LoadNow(Playroom.Scenes.Ar.NatureWorld.NatureWorldScene.Name);
        host.StepFrames(2);
        var animals = SceneObject.FindObjectsOfType<ARObjectFacade>(includeInactive: true);
        // Both sides are sorted, so only the set of names counts and not the order in which
        // objects are found.
        Assert.Equal(NatureWorldAnimals.Kinds.Select(k => k.Name).Order(), animals.Select(a => a.SceneObject.Name).Order());
        Assert.All(animals, a => Assert.True(a.hitSound is { Length: > 0.2f } && a.hitSound.Name == a.SceneObject.Name + "Hit", a.SceneObject.Name));
        // Each preview twin needs a sound too, so the number of twins with one must equal the
        // number of animals.
        Assert.Equal(animals.Count, SceneObject.FindObjectsOfType<PreviewObjectFacade>(includeInactive: true).Count(t => t.hitSound is not null));
    }

    [Fact]
    public void An_animal_can_be_scaled_up_from_where_it_stands_on_a_globe_and_on_a_map()
    {
        var (host, ar, _) = Place("Giraffe");
        using var running = host;
        var info = ar.GetEntity().Get<ARObjectScaleInfoComponent>();
        // Factors of the pose the product gives it: the scale system multiplies them by the pose.
        Assert.Equal((1f, 6f), (info.minScale, info.maxScale));
        Assert.Equal(1f, info.mapMinScale, 5);
        Assert.Equal(2f, info.mapMaxScale, 5);
        Assert.True(info.scaleSpeed > 0 && info.mapScaleSpeed > 0);
    }
}
