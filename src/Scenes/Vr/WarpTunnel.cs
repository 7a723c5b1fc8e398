using System.Numerics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Vr;

/// <summary>The warp object: a tunnel of light streaks beyond the window that rushes towards the ship while it shows.</summary>
public sealed class WarpTunnel : Behaviour
{
    public Material? material;
    public float speed = 1.6f;

    protected override void Update()
    {
        if (material is null) return;
        var o = material.TextureOffset;
        material.TextureOffset = new Vector2(o.X, (o.Y + speed * Playroom.Platform.Time.Clock.DeltaTime) % 1f);
    }

    public static SceneObject Build(Vector3 at)
    {
        var o = SceneObject.Create("Warp");
        o.Transform.Position = at;
        // The cylinder stands along Y; laid along Z it runs from the window into space.
        o.Transform.EulerAngles = new Vector3(90, 0, 0);
        var material = new Material(Streaks()) { Unlit = true, DoubleSided = true, Name = "Warp", TextureScale = new Vector2(3, 2) };
        material.Color = new Color(1, 1, 1, 0.9f);
        MeshRenderer.Attach(o, MeshFactory.Cylinder(6f, 160f, 48, 2.5f), material);
        o.AddComponent<WarpTunnel>().material = material;
        return o;
    }

    /// <summary>Thin streaks of blue and white light on black, running along the tunnel.</summary>
    static Texture Streaks()
    {
        var t = new Texture(128, 256) { Name = "Streaks" };
        var random = new Random(17);
        for (var x = 0; x < t.Width; x++)
        {
            var bright = random.NextSingle();
            var start = random.Next(t.Height);
            var length = 40 + random.Next(120);
            for (var y = 0; y < t.Height; y++)
            {
                var d = (y - start + t.Height) % t.Height;
                var a = bright > 0.55f && d < length ? (1f - d / (float)length) * bright : 0f;
                t.SetPixel(x, y, new Color(0.5f + 0.5f * a, 0.7f + 0.3f * a, 1f, a));
            }
        }
        t.Changed();
        return t;
    }
}
