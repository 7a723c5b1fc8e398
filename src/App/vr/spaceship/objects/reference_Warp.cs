using System.Collections;
using System.Numerics;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Audio;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;
using Playroom.Platform.Tweens;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// The ship's warp between one destination and the next, and the planet or galaxy in its window:
/// the old view shrinks and recedes, the sky and the space materials fade out, the warp shows for
/// 4.5 s, and the new destination comes into the window. A warp runs on the routine host of the
/// object that chose the destination; if that host stops it half-way, the sky and the materials
/// are brought back rather than left faded.
/// </summary>
public sealed class reference_Warp : Behaviour
{
    public const float StartDelay = 0.8f;
    public const float LeaveSeconds = 1.5f;
    public const float FadeOutSeconds = 1f;
    public const float WarpSeconds = 4.5f;
    public const float SkyBackSeconds = 1f;
    public const float MaterialsBackSeconds = 5f;
    public const float ArriveSeconds = 1f;
    public const float PlanetLeaveZ = -200f;
    public const float GalaxyLeaveZ = -1000f;

    public List<planetInWindow> allPlanets = new();
    public List<UniverseInWindow> allUniverses = new();
    public SceneObject? warp;
    public Material?[] spaceMats = [];
    public AudioSource? audioWarp;
    public planetInWindow? currentPlanet;
    public UniverseInWindow? currentUniverse;

    // Tweens of the sky's exposure are killed by this target.
    readonly object sky = new();
    bool warping;
    long lastStep = -1;

    /// <summary>True from a warp's start until its end, or until a cut-short warp has been put right.</summary>
    public bool IsWarping => warping;

    protected override void Start()
    {
        if (warp.Exists()) warp!.SetActive(false);
        audioWarp ??= GetComponent<AudioSource>();
        switch (Setup_SpaceShip.Data.Stage)
        {
            case stage_SpaceShip.StartEngine:
            case stage_SpaceShip.ArrangementPlanet:
                HidePlanets();
                HideUniverses();
                break;
            // The other planets go too, however the scene left them: only the chosen one is in the window.
            case stage_SpaceShip.GoToPlanet:
                HideUniverses();
                HidePlanets();
                TurnPlanetTo_();
                break;
            case stage_SpaceShip.GoToUniverse:
                HidePlanets();
                HideUniverses();
                TurnUniverseTo_();
                break;
        }
    }

    // Routines run before the late update: a warp that did not step this frame has been stopped.
    protected override void LateUpdate()
    {
        if (warping && lastStep < Clock.FrameCount) CutShort();
    }

    protected override void OnDisable()
    {
        Tweens.KillAll(sky);
        RenderSettings.SkyExposure = 1f;
        if (warping) CutShort();
    }

    /// <summary>The warp, 6.3 s: run it on the chooser's routine host and wait for its end.</summary>
    public IEnumerator Warp()
    {
        warping = true;
        Step();
        var planetWarp = Setup_SpaceShip.Data.Stage < stage_SpaceShip.GoToUniverse;
        if (planetWarp && currentPlanet.Exists()) Leave(currentPlanet!.Transform, PlanetLeaveZ);
        if (!planetWarp && currentUniverse.Exists())
        {
            Leave(currentUniverse!.Transform, GalaxyLeaveZ);
            currentUniverse.ImgGalaxy?.FadeTo(0f, LeaveSeconds);
        }
        if (audioWarp.Exists()) audioWarp!.Play();
        SkyTo(0f, FadeOutSeconds);
        MaterialsTo(0f, FadeOutSeconds);
        yield return For(StartDelay);

        if (warp.Exists()) warp!.SetActive(true);
        yield return For(WarpSeconds);

        if (planetWarp) TurnPlanetTo_();
        else TurnUniverseTo_();
        SkyTo(1f, SkyBackSeconds);
        MaterialsTo(1f, MaterialsBackSeconds);
        yield return For(ArriveSeconds);

        if (warp.Exists()) warp!.SetActive(false);
        warping = false;
    }

    /// <summary>Shows the planet of the current choice in the window; a planet without a view leaves the window as it is.</summary>
    public void TurnPlanetTo_()
    {
        var data = Setup_SpaceShip.Data;
        var found = allPlanets.FirstOrDefault(p => p.Exists() && p.namePlanet == data.currentPlanetOutSpace);
        if (found is null) return;
        if (currentPlanet.Exists()) currentPlanet!.PlanetSetActive(false);
        currentPlanet = found;
        found.PlanetSetActive(true);
        if (data.Stage == stage_SpaceShip.GoToPlanet) data.currentPlanetOutSpace_text = found.NamePlanet;
    }

    /// <summary>Shows the galaxy of the current choice in the window.</summary>
    public void TurnUniverseTo_()
    {
        var data = Setup_SpaceShip.Data;
        var found = allUniverses.FirstOrDefault(u => u.Exists() && u.tagUniverse == data.currentUniverseOutSpace);
        if (found is null) return;
        if (currentUniverse.Exists()) currentUniverse!.UniverseSetActive(false);
        currentUniverse = found;
        found.UniverseSetActive(true);
    }

    IEnumerator For(float seconds)
    {
        var until = Clock.TimeExact + seconds - 1e-6;
        while (Clock.TimeExact < until)
        {
            yield return null;
            Step();
        }
    }

    void Step() => lastStep = Clock.FrameCount;

    static void Leave(Transform view, float z)
    {
        view.ScaleTo(0f, LeaveSeconds).SetDelay(StartDelay);
        var p = view.LocalPosition;
        view.LocalMoveTo(new Vector3(p.X, p.Y, z), LeaveSeconds).SetDelay(StartDelay);
    }

    void SkyTo(float exposure, float seconds)
    {
        Tweens.KillAll(sky);
        Tweens.To(() => RenderSettings.SkyExposure, v => RenderSettings.SkyExposure = v, exposure, seconds).SetTarget(sky);
    }

    void MaterialsTo(float alpha, float seconds)
    {
        foreach (var m in spaceMats)
        {
            if (m is null) continue;
            var mat = m;
            Tweens.KillAll(mat);
            Tweens.To(() => mat.Color.A, a => mat.Color = mat.Color with { A = a }, alpha, seconds).SetTarget(mat);
        }
    }

    // The materials outlive the scene, and a warp stopped half-way would leave them see-through.
    void CutShort()
    {
        warping = false;
        Tweens.KillAll(sky);
        RenderSettings.SkyExposure = 1f;
        foreach (var m in spaceMats)
        {
            if (m is null) continue;
            Tweens.KillAll(m);
            m.Color = m.Color with { A = 1f };
        }
        if (warp.Exists()) warp!.SetActive(false);
    }

    void HidePlanets()
    {
        foreach (var p in allPlanets) if (p.Exists()) p.SceneObject.SetActive(false);
    }

    void HideUniverses()
    {
        foreach (var u in allUniverses) if (u.Exists()) u.SceneObject.SetActive(false);
    }
}
