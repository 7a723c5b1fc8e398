using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Vr;

/// <summary>
/// The sky around a trip scene: a large sphere seen from inside, centred on the viewer so it never
/// comes nearer; it shows the scene's sky exposure, so a warp darkens the stars and brings them back.
/// </summary>
public sealed class SkyDome : Behaviour
{
    public const float Radius = 900f;

    public Material? material;
    public Transform? follow;

    protected override void LateUpdate()
    {
        if (follow is not null) Transform.Position = follow.Position;
        if (material is null) return;
        var e = Math.Clamp(RenderSettings.SkyExposure, 0f, 1f);
        material.Color = new Color(e, e, e);
    }

    public static SceneObject Build(Transform? follow)
    {
        var o = SceneObject.Create("Skybox");
        var material = new Material(PlanetMaps.MilkyWay) { Unlit = true, DoubleSided = true, Name = "Skybox" };
        MeshRenderer.Attach(o, MeshFactory.Sphere(Radius, 64, 32), material);
        var dome = o.AddComponent<SkyDome>();
        dome.material = material;
        dome.follow = follow;
        return o;
    }
}
