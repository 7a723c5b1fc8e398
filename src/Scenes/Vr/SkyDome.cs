using System.Numerics;
using Playroom.Platform.Particles;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Vr;

/// <summary>
/// The sky around a trip scene: a large sphere seen from inside, centred on the viewer so it never
/// comes nearer; it and its stars show the scene's sky exposure, so a warp darkens the sky and brings it back.
/// </summary>
public sealed class SkyDome : Behaviour
{
    public const float Radius = 900f;
    public const int StarCount = 1500;

    public Material? material;
    public ParticleSystem? stars;
    public Transform? follow;

    protected override void LateUpdate()
    {
        if (follow is not null) Transform.Position = follow.Position;
        var e = Math.Clamp(RenderSettings.SkyExposure, 0f, 1f);
        if (material is not null) material.Color = new Color(e, e, e);
        if (stars is not null) stars.Tint = new Color(1f, 1f, 1f, e);
    }

    public static SceneObject Build(Transform? follow)
    {
        var o = SceneObject.Create("Skybox");
        var material = new Material(PlanetMaps.MilkyWay) { Unlit = true, DoubleSided = true, Name = "Skybox" };
        MeshRenderer.Attach(o, MeshFactory.Sphere(Radius, 64, 32), material);
        var dome = o.AddComponent<SkyDome>();
        dome.material = material;
        dome.follow = follow;
        dome.stars = Stars(o);
        return o;
    }

    /// <summary>Bright stars all round, nearer than the panorama, so the sky has points of light wherever one looks.</summary>
    static ParticleSystem Stars(SceneObject root)
    {
        var o = SceneObject.Create("Starfield", root);
        var stars = o.AddComponent<ParticleSystem>();
        stars.Simulate = false;
        stars.Additive = true;
        var random = new Random(41);
        var laid = new Particle[StarCount];
        for (var i = 0; i < laid.Length; i++)
        {
            var d = Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            var warm = random.NextSingle();
            laid[i] = new Particle
            {
                Position = d * (300f + random.NextSingle() * 200f),
                Size = 0.6f + random.NextSingle() * 1.6f,
                Color = Color.Lerp(new Color(0.7f, 0.8f, 1f), new Color(1f, 0.9f, 0.75f), warm),
            };
        }
        stars.Emitter.SetParticles(laid);
        return stars;
    }
}
