using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tests.Scenes;

public sealed class TransformTests
{
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition("Empty", _ => { }));
        host.Scenes.LoadNow("Empty");
        return host;
    }

    [Theory]
    [InlineData(0, 0, 0, 0, 1, 1, 1, 1, 2, 3, 1, 2, 3)]
    [InlineData(1, 2, 3, 0, 1, 1, 1, 1, 0, 0, 2, 2, 3)]
    [InlineData(1, 2, 3, 90, 2, 2, 2, 1, 0, 0, 1, 2, 1)]
    [InlineData(0, 0, 0, 180, 1, 1, 1, 0, 0, -1, 0, 0, 1)]
    [InlineData(0, 0, 0, 0, 2, 3, 4, 1, 1, 1, 2, 3, 4)]
    [InlineData(5, 0, 0, -90, 1, 1, 1, 0, 0, -2, 7, 0, 0)]
    public void ChildWorldPosition_ComesFromTheParentsScaleRotationAndPosition(
        float px, float py, float pz, float parentYaw, float sx, float sy, float sz,
        float lx, float ly, float lz, float wx, float wy, float wz)
    {
        using var host = Host();
        var parent = SceneObject.Create("Parent");
        parent.Transform.Position = new Vector3(px, py, pz);
        parent.Transform.EulerAngles = new Vector3(0, parentYaw, 0);
        parent.Transform.LocalScale = new Vector3(sx, sy, sz);
        var child = SceneObject.Create("Child", parent);

        child.Transform.LocalPosition = new Vector3(lx, ly, lz);

        Approx.Equal(new Vector3(wx, wy, wz), child.Transform.Position);
        Approx.Equal(new Vector3(wx, wy, wz), parent.Transform.TransformPoint(new Vector3(lx, ly, lz)));
        Approx.Equal(new Vector3(lx, ly, lz), parent.Transform.InverseTransformPoint(new Vector3(wx, wy, wz)));
    }

    [Fact]
    public void RotationAndScale_ComposeDownAChain_AndWorldSettersWriteTheMatchingLocalValues()
    {
        using var host = Host();
        var top = SceneObject.Create("Top");
        top.Transform.Position = new Vector3(10, 0, 0);
        top.Transform.LocalScale = new Vector3(2, 2, 2);
        var mid = SceneObject.Create("Mid", top);
        mid.Transform.LocalPosition = new Vector3(0, 2.5f, 0);
        mid.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var leaf = SceneObject.Create("Leaf", mid);
        leaf.Transform.LocalPosition = new Vector3(0, 0, -1);
        leaf.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        leaf.Transform.LocalScale = new Vector3(0.5f, 1, 1);

        Approx.Equal(new Vector3(10, 5, 0), mid.Transform.Position);
        Approx.Equal(new Vector3(8, 5, 0), leaf.Transform.Position);
        Approx.Equal(new Vector3(-1, 0, 0), mid.Transform.Forward);
        Approx.Equal(new Vector3(0, 1, 0), leaf.Transform.Forward);
        Approx.Equal(new Vector3(0, 0, -1), leaf.Transform.Right);
        Approx.Equal(new Vector3(1, 2, 2), leaf.Transform.LossyScale);

        leaf.Transform.Position = new Vector3(3, 3, 3);
        leaf.Transform.Rotation = Quaternion.Identity;

        Approx.Equal(new Vector3(3, 3, 3), leaf.Transform.Position);
        Approx.Equal(mid.Transform.InverseTransformPoint(new Vector3(3, 3, 3)), leaf.Transform.LocalPosition);
        Approx.Equal(-Vector3.UnitZ, leaf.Transform.Forward);
        Approx.Equal(Vector3.UnitY, leaf.Transform.Up);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_KeepsTheWorldPlacementOnlyWhenAskedTo(bool worldPositionStays)
    {
        using var host = Host();
        var parent = SceneObject.Create("Parent");
        parent.Transform.Position = new Vector3(1, 1, 1);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var kite = SceneObject.Create("Kite");
        kite.Transform.Position = new Vector3(5, 0, 0);
        kite.Transform.EulerAngles = new Vector3(0, 0, 30);
        var forwardBefore = kite.Transform.Forward;
        var upBefore = kite.Transform.Up;

        kite.Transform.SetParent(parent.Transform, worldPositionStays);

        Assert.Same(parent.Transform, kite.Transform.Parent);
        Assert.DoesNotContain(kite, SceneLoader.Active!.Roots);
        if (worldPositionStays)
        {
            Approx.Equal(new Vector3(5, 0, 0), kite.Transform.Position);
            Approx.Equal(new Vector3(0.5f, -0.5f, 2), kite.Transform.LocalPosition);
            Approx.Equal(forwardBefore, kite.Transform.Forward);
            Approx.Equal(upBefore, kite.Transform.Up);
            Approx.Equal(Vector3.One, kite.Transform.LossyScale);
        }
        else
        {
            Approx.Equal(new Vector3(5, 0, 0), kite.Transform.LocalPosition);
            Approx.Equal(new Vector3(1, 1, -9), kite.Transform.Position);
            Approx.Equal(new Vector3(0, 0, 30), kite.Transform.LocalEulerAngles, 1e-2f);
            Approx.Equal(new Vector3(2, 2, 2), kite.Transform.LossyScale);
        }

        var worldBefore = kite.Transform.Position;
        kite.Transform.SetParent(null);
        Assert.Null(kite.Transform.Parent);
        Assert.Contains(kite, SceneLoader.Active!.Roots);
        Approx.Equal(worldBefore, kite.Transform.Position);
    }

    [Fact]
    public void SetParent_RefusesToMakeAnObjectItsOwnDescendant()
    {
        using var host = Host();
        var top = SceneObject.Create("Top");
        var below = SceneObject.Create("Below", top);

        Assert.Throws<InvalidOperationException>(() => top.Transform.SetParent(below.Transform));
        Assert.Null(top.Transform.Parent);
    }

    [Theory]
    [InlineData(0, 0, 5, 0, 0, 0, 0)]
    [InlineData(0, 1, 5, 3, 0, -2, 0)]
    [InlineData(2, 0, 0, 2, 0, -4, 45)]
    [InlineData(-3, 2, 1, 4, -1, 2, -120)]
    [InlineData(0, 10, 0, 0, 0, 0, 0)]
    [InlineData(0, 0, 0, 0, 10, 0, 0)]
    [InlineData(1, 6, 1, 1, 0, 1, 30)]
    public void LookAt_TurnsForwardTowardsTheTarget(float x, float y, float z, float tx, float ty, float tz, float parentYaw)
    {
        using var host = Host();
        var rig = SceneObject.Create("Rig");
        rig.Transform.EulerAngles = new Vector3(0, parentYaw, 0);
        var eye = SceneObject.Create("Eye", rig);
        eye.Transform.Position = new Vector3(x, y, z);
        var target = new Vector3(tx, ty, tz);
        var forwardBefore = eye.Transform.Forward;

        eye.Transform.LookAt(target);

        var expected = Vector3.Normalize(target - eye.Transform.Position);
        Approx.Equal(expected, eye.Transform.Forward, 1e-3f);
        Approx.Equal(new Vector3(x, y, z), eye.Transform.Position);
        if (MathF.Abs(expected.Y) < 0.99f)
        {
            // With an upright world-up the view does not roll: right stays level and up points skywards.
            Assert.True(MathF.Abs(eye.Transform.Right.Y) < 1e-3f, $"right {eye.Transform.Right}");
            Assert.True(eye.Transform.Up.Y > 0, $"up {eye.Transform.Up}");
        }
        else
        {
            // Straight up or down it tips over as a 90° pitch would: the top of the view points the way it faced.
            Approx.Equal(forwardBefore * -MathF.Sign(expected.Y), eye.Transform.Up, 1e-3f);
        }
    }

    [Fact]
    public void ActiveFlags_FollowTheHierarchy_AndSwitchTheBehavioursBelow()
    {
        using var host = Host();
        var log = new List<string>();
        var parent = SceneObject.Create("Parent");
        var child = SceneObject.Create("Child", parent);
        child.AddComponent(new Probe(log));
        var grandchild = SceneObject.Create("Grandchild", child);
        grandchild.AddComponent(new Probe(log));
        var loose = SceneObject.Create("Loose");
        loose.AddComponent(new Probe(log));
        log.Clear();

        parent.SetActive(false);

        Assert.False(parent.ActiveSelf);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(grandchild.ActiveSelf);
        Assert.False(grandchild.ActiveInHierarchy);
        Assert.Equal(["Child.OnDisable", "Grandchild.OnDisable"], log);

        log.Clear();
        loose.Transform.SetParent(child.Transform);
        Assert.True(loose.ActiveSelf);
        Assert.False(loose.ActiveInHierarchy);
        Assert.Equal(["Loose.OnDisable"], log);

        log.Clear();
        parent.SetActive(true);
        Assert.True(grandchild.ActiveInHierarchy);
        Assert.True(loose.ActiveInHierarchy);
        Assert.Equal(["Child.OnEnable", "Grandchild.OnEnable", "Loose.OnEnable"], log);

        log.Clear();
        child.SetActive(false);
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.False(grandchild.ActiveInHierarchy);
        Assert.Equal(["Child.OnDisable", "Grandchild.OnDisable", "Loose.OnDisable"], log);
    }

    [Theory]
    [InlineData("children", "Top", "Bottom", false, null)]
    [InlineData("children", "Top", "Bottom", true, "Bottom")]
    [InlineData("children", "Top", "Top", false, "Top")]
    [InlineData("children", "Top", "Middle", true, "Middle")]
    [InlineData("children", "Bottom", "Bottom", false, null)]
    [InlineData("children", "Bottom", "Bottom", true, "Bottom")]
    [InlineData("parent", "Bottom", "Middle", false, null)]
    [InlineData("parent", "Bottom", "Middle", true, "Middle")]
    [InlineData("parent", "Bottom", "Bottom", true, "Bottom")]
    [InlineData("parent", "Bottom", "Top", false, "Top")]
    [InlineData("parent", "Top", "Bottom", true, null)]
    public void GetComponentInChildrenAndInParent_SkipInactiveObjectsUnlessAsked(
        string direction, string from, string badgeOn, bool includeInactive, string? expected)
    {
        using var host = Host();
        var top = SceneObject.Create("Top");
        var middle = SceneObject.Create("Middle", top);
        var bottom = SceneObject.Create("Bottom", middle);
        middle.SetActive(false);
        var all = new[] { top, middle, bottom };
        all.Single(o => o.Name == badgeOn).AddComponent<Badge>();
        var start = all.Single(o => o.Name == from);

        var found = direction == "children"
            ? start.GetComponentInChildren<Badge>(includeInactive)
            : start.GetComponentInParent<Badge>(includeInactive);

        Assert.Equal(expected, found?.SceneObject.Name);
    }
}
