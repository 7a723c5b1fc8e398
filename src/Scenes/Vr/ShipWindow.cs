using System.Numerics;
using Playroom.App.Shell.Audio;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Audio;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Vr;

/// <summary>
/// What the ship's window shows: the chosen planet coming into it, the small Sun far off, the warp
/// tunnel between one choice and the next; and the warp effect that switches them.
/// </summary>
public static class ShipWindow
{
    /// <summary>Where a planet stands outside the window; large enough there to fill it.</summary>
    public static readonly Vector3 ViewsAt = new(0, 1.6f, -42f);
    public const float PlanetRadius = 10f;

    public static reference_Warp Build(SceneObject root, SceneObject labels)
    {
        var views = SceneObject.Create("Window Views", root);
        views.Transform.LocalPosition = ViewsAt;
        var warpObject = SceneObject.Create("Reference Warp", root);
        var sound = warpObject.AddComponent<AudioSource>();
        sound.OutputGroup = AppMixer.Current.FX;
        sound.Clip = ShipSounds.Clip(ShipSounds.Warp);
        var warp = warpObject.AddComponent<reference_Warp>();
        var mats = new List<Material?>();
        foreach (var planet in PlanetModels.Planets)
        {
            var o = PlanetModels.Globe("Window " + planet, views, planet, PlanetRadius, out var material);
            var view = o.AddComponent<planetInWindow>();
            view.namePlanet = planet;
            view.text = TripTexts.Holder(labels, "Name " + planet, TripTexts.PlanetKey(planet));
            warp.allPlanets.Add(view);
            mats.Add(material);
        }

        var sunMini = PlanetModels.Sun("Sun Mini", root, 3f, out var sunMaterial);
        sunMini.Transform.LocalPosition = new Vector3(-22f, 14f, -120f);
        root.AddComponent<controller_SunMini>().sunMini = sunMini;
        mats.Add(sunMaterial);

        warp.warp = WarpTunnel.Build(new Vector3(0, 1.6f, ShipCabin.Front - 84f));
        warp.spaceMats = mats.ToArray();
        return warp;
    }
}
