using System.Numerics;
using Playroom.Platform.Particles;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.RenderBench;

/// <summary>The two loads, built with the engine: a moving cloud of 5,000 billboards, and 300 lit balls seen by two eyes.</summary>
internal static class BenchScenes
{
    public const int Particles = 5000;
    public const int Balls = 300;
    public const float EyeSpread = 0.06f;

    public static void BuildParticles(Scene scene)
    {
        var cam = SceneObject.Create("Camera").AddComponent<Camera>();
        cam.Clear = CameraClear.Color;
        cam.Background = Color.Black;
        cam.Transform.Position = new Vector3(0, 0, 6);
        var cloud = SceneObject.Create("Cloud").AddComponent<ParticleSystem>();
        var e = cloud.Emitter;
        e.MaxParticles = Particles;
        e.Rate = 0;
        e.Lifetime = 0; // lives for ever: the same 5,000 every frame
        e.Shape = EmitterShape.Sphere;
        e.Radius = 2;
        e.Speed = 0.1f;
        e.Size = 0.05f;
        e.Emit(Particles);
        cloud.Additive = true;
    }

    public static void BuildBalls(Scene scene)
    {
        var head = SceneObject.Create("Head");
        head.Transform.Position = new Vector3(0, 0, 9);
        foreach (var (x, rect) in new[] { (-EyeSpread / 2, new Playroom.Platform.Maths.Rect(0, 0, 0.5f, 1)), (EyeSpread / 2, new Playroom.Platform.Maths.Rect(0.5f, 0, 0.5f, 1)) })
        {
            var eye = SceneObject.Create("Eye", head).AddComponent<Camera>();
            eye.Transform.LocalPosition = new Vector3(x, 0, 0);
            eye.Viewport = rect;
            eye.Clear = CameraClear.Color;
            eye.Background = Color.Black;
        }
        var mesh = MeshFactory.Sphere(0.2f);
        for (var i = 0; i < Balls; i++)
        {
            var o = SceneObject.Create("Ball");
            o.Transform.Position = BallPosition(i);
            MeshRenderer.Attach(o, mesh, new Material(BallColor(i)));
        }
    }

    public static Vector3 BallPosition(int i) => new((i % 20 - 9.5f) * 0.5f, (i / 20 - 7) * 0.5f, -(i % 3));

    public static Color BallColor(int i) => new(0.3f + i % 7 / 10f, 0.3f + i % 5 / 7f, 0.4f + i % 3 / 5f);
}
