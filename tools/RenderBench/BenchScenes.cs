/*
 * Builds one of two fixed synthetic loads, with counts, sizes and positions taken from
 * BenchLayout. Program picks one method by its first argument and hands it to the host as the
 * builder of the "Bench" scene. Each method sets up its own camera or cameras before the objects
 * they look at.
 */
using System.Numerics;
using Playroom.Platform.Particles;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.FrameBench;

namespace Playroom.RenderBench;

/// <summary>The two loads, built with the engine: a moving cloud of 5,000 billboards, and 300 lit balls seen by two eyes.</summary>
internal static class BenchScenes
{
    public static void BuildParticles(Scene scene)
    {
        var cam = SceneObject.Create("Camera").AddComponent<Camera>();
        cam.Clear = CameraClear.Color;
        cam.Background = Color.Black;
        cam.Transform.Position = new Vector3(0, 0, 6);
        var cloud = SceneObject.Create("Cloud").AddComponent<ParticleSystem>();
        var e = cloud.Emitter;
        e.MaxParticles = BenchLayout.Particles;
        // No particles come over time, so the single Emit below supplies the whole cloud, exactly
        // MaxParticles.
        e.Rate = 0;
        e.Lifetime = 0; // lives for ever: the same 5,000 every frame
        e.Shape = EmitterShape.Sphere;
        e.Radius = BenchLayout.CloudRadius;
        e.Speed = BenchLayout.ParticleSpeed;
        e.Size = BenchLayout.ParticleSize;
        e.Emit(BenchLayout.Particles);
        cloud.Additive = true;
    }

    public static void BuildBalls(Scene scene)
    {
        var head = SceneObject.Create("Head");
        head.Transform.Position = new Vector3(0, 0, 9);
        // The eyes sit half of EyeSpread either side of the head and split the view by width: at
        // 1280x720 each gets 640x720.
        foreach (var (x, rect) in new[] { (-BenchLayout.EyeSpread / 2, new Playroom.Platform.Maths.Rect(0, 0, 0.5f, 1)), (BenchLayout.EyeSpread / 2, new Playroom.Platform.Maths.Rect(0.5f, 0, 0.5f, 1)) })
        {
            var eye = SceneObject.Create("Eye", head).AddComponent<Camera>();
            eye.Transform.LocalPosition = new Vector3(x, 0, 0);
            eye.Viewport = rect;
            eye.Clear = CameraClear.Color;
            eye.Background = Color.Black;
        }
        // The balls share this one mesh, but each gets its own material for its colour.
        var mesh = MeshFactory.Sphere(BenchLayout.BallRadius);
        for (var i = 0; i < BenchLayout.Balls; i++)
        {
            var o = SceneObject.Create("Ball");
            o.Transform.Position = BenchLayout.BallPosition(i);
            var c = BenchLayout.BallColor(i);
            MeshRenderer.Attach(o, mesh, new Material(new Color(c.X, c.Y, c.Z)));
        }
    }
}
