/*
 * Follows the ship's warp through simulated time. Open puts a trip record into the session, then
 * builds and loads a small ship scene with two planets, two galaxies, the warp effect, the stars
 * and the holders. A test then usually changes the destination in that record, calls StartWarp and
 * steps the host to chosen moments, checking what shows, where it is and how far the sky and the
 * space material have faded. The times in the tests add up from StartWarp, so changing one step
 * shifts all the later checks.
 */
using System.Collections;
using System.Numerics;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Hosting;
using Playroom.Platform.Particles;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Vr;

namespace Playroom.App.Tests.Vr;

public sealed class WarpTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// This and the other scene fields are filled by the scene builder inside Open, so they are
    /// null until Open has run.
    /// </summary>
    reference_Warp warp = null!;
    SceneObject warpEffect = null!, chooser = null!;
    planetInWindow mars = null!, venus = null!;
    UniverseInWindow andromeda = null!, bode = null!;
    /// <summary>
    /// Belongs to the test and not to the scene, so its colour can still be checked after the ship
    /// is unloaded.
    /// </summary>
    readonly Material space = new(new Color(0.2f, 0.3f, 0.9f));
    controller_StartHolders holders = null!;
    ParticleSystem stars = null!;

    public void Dispose() => host.Dispose();

    // Stands in for the planet model that chose the destination: the warp runs on its routine host.
    sealed class Chooser : Behaviour
    {
        public IEnumerator Run(reference_Warp w)
        {
            // Nests the warp in this object's routine, so stopping the Chooser's routine stops the
            // warp with it.
            yield return w.Warp();
        }
    }

    void Open(stage_SpaceShip stage, tag_planet planet = tag_planet.None, tag_universe galaxy = tag_universe.None)
    {
        var data = new Data_SpaceShip { currentPlanetOutSpace = planet, currentUniverseOutSpace = galaxy };
        // The record goes into the session before the scene loads, so the ship starts from this
        // stage and destination. Setup_SpaceShip.Data later gives the tests the same trip to
        // change.
        TripSession.Current.Data = data;
        data.Stage = stage;
        host.Scenes.Register(new SceneDefinition("SpaceShip", _ =>
        {
            var window = SceneObject.Create("Window");
            mars = Planet(window, "Mars", tag_planet.MARS);
            venus = Planet(window, "Venus", tag_planet.VENUS);
            andromeda = Galaxy(window, "Andromeda", tag_universe.Andromeda);
            bode = Galaxy(window, "Bode", tag_universe.Bode);
            warpEffect = SceneObject.Create("Warp Effect");
            var w = SceneObject.Create("Reference Warp");
            warp = w.AddComponent<reference_Warp>();
            warp.allPlanets = [mars, venus];
            warp.allUniverses = [andromeda, bode];
            warp.warp = warpEffect;
            // The empty slot checks that fading the materials copes with a null entry.
            warp.spaceMats = [space, null];
            chooser = SceneObject.Create("Chooser");
            chooser.AddComponent<Chooser>();
            holders = SceneObject.Create("Holders").AddComponent<controller_StartHolders>();
            holders.holders_gotoplanet = SceneObject.Create("Start Holders");
            holders.holders_arrangement = SceneObject.Create("Arrangement Holders");
            stars = SkyDome.Build(null).GetComponent<SkyDome>()!.stars!;
        }));
        host.Scenes.LoadNow("SpaceShip");
        host.Step();
    }

    static planetInWindow Planet(SceneObject window, string name, tag_planet tag)
    {
        var o = new SceneObject(name, null, window);
        var p = o.AddComponent<planetInWindow>();
        p.namePlanet = tag;
        p.text = new SceneObject("Name", new RectTransform(), o).AddComponent<Label>();
        p.text.Text = name;
        return p;
    }

    static UniverseInWindow Galaxy(SceneObject window, string name, tag_universe tag)
    {
        var o = new SceneObject(name, null, window);
        var u = o.AddComponent<UniverseInWindow>();
        u.tagUniverse = tag;
        u.imgGalaxy = new SceneObject("Picture", new RectTransform(), o).AddComponent<Image>();
        return u;
    }

    /// <summary>
    /// Started on the Chooser and not on the warp's own object, which lets a test cut the warp
    /// short by switching the Chooser off.
    /// </summary>
    Playroom.Platform.Routines.Routine StartWarp() => chooser.GetComponent<Chooser>()!.StartRoutine(chooser.GetComponent<Chooser>()!.Run(warp));

    [Fact]
    public void A_planet_warp_shows_the_effect_from_0_8_to_6_3_seconds_and_the_new_planet_at_5_3()
    {
        Open(stage_SpaceShip.GoToPlanet, tag_planet.MARS);
        host.StepSeconds(1);
        Assert.True(mars.SceneObject.ActiveSelf);
        Assert.False(venus.SceneObject.ActiveSelf || andromeda.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.One, mars.Transform.LocalScale);
        Assert.Equal("Mars", Setup_SpaceShip.Data.currentPlanetOutSpace_text);

        // Changing the destination moves nothing by itself: Mars stays in the window until the
        // warp swaps the planets.
        Setup_SpaceShip.Data.currentPlanetOutSpace = tag_planet.VENUS;
        var run = StartWarp();
        // At 0.75 s the space material is already fading, but the effect is off and Mars is still
        // full size. The next step, to 0.85 s, crosses the 0.8 s mark.
        host.StepSeconds(0.75);
        Assert.False(warpEffect.ActiveSelf);
        Assert.Equal(1f, mars.Transform.LocalScale.X);
        Assert.InRange(space.Color.A, 0.01f, 0.5f);
        host.StepSeconds(0.1);
        Assert.True(warpEffect.ActiveSelf);
        // Now at 2.35 s: the old planet has shrunk to nothing 200 units back, and the sky, the
        // stars and the space material are all dark.
        host.StepSeconds(1.5);
        Assert.Equal(0f, mars.Transform.LocalScale.X, 3);
        Assert.Equal(-200f, mars.Transform.LocalPosition.Z, 1);
        Assert.Equal(0f, space.Color.A);
        Assert.Equal(0f, RenderSettings.SkyExposure);
        // The stars go out with the sky, so the warp's streaks run through the dark.
        Assert.Equal(0f, stars.Tint.A);

        // Goes from 2.35 s to 5.25 s, just before the swap at 5.3 s; the next 0.1 s crosses it.
        host.StepSeconds(5.25 - 2.35);
        Assert.True(mars.SceneObject.ActiveSelf);
        host.StepSeconds(0.1);
        Assert.False(mars.SceneObject.ActiveSelf);
        Assert.True(venus.SceneObject.ActiveSelf);
        Assert.Equal("Venus", Setup_SpaceShip.Data.currentPlanetOutSpace_text);

        // Reaches 6.25 s, with the effect and the routine still running; the next 0.1 s passes
        // their end at 6.3 s.
        host.StepSeconds(0.9);
        Assert.True(warpEffect.ActiveSelf && run.IsRunning);
        host.StepSeconds(0.1);
        Assert.False(warpEffect.ActiveSelf || run.IsRunning);
        Assert.Equal(1f, RenderSettings.SkyExposure);
        // The sky is back at once, but the stars need one more frame to take up its brightness.
        host.Step();
        Assert.Equal(1f, stars.Tint.A);
        Assert.InRange(space.Color.A, 0.05f, 0.9f);
        // The space material goes on fading in after the routine has ended, and is whole by about
        // 10.5 s.
        host.StepSeconds(4.1);
        Assert.Equal(1f, space.Color.A);
    }

    [Fact]
    public void A_galaxy_warp_sends_the_old_view_further_and_fades_its_picture_at_once()
    {
        Open(stage_SpaceShip.GoToUniverse, galaxy: tag_universe.Andromeda);
        host.StepSeconds(2);
        Assert.True(andromeda.SceneObject.ActiveSelf);
        Assert.False(mars.SceneObject.ActiveSelf);
        Assert.Equal(1f, andromeda.imgGalaxy!.Color.A, 3);
        // A galaxy's full size in the window is a scale of 0.25, not 1 as for a planet.
        Assert.Equal(0.25f, andromeda.Transform.LocalScale.X, 3);

        Setup_SpaceShip.Data.currentUniverseOutSpace = tag_universe.Bode;
        StartWarp();
        host.StepSeconds(0.75);
        // At 0.75 s the picture is already fading, a moment at which a planet is still unchanged.
        Assert.InRange(andromeda.imgGalaxy.Color.A, 0.01f, 0.9f);
        // Reaches 2.35 s, where a galaxy is 1000 units back against a planet's 200. The 3 s after
        // that end at 5.35 s, just past the swap.
        host.StepSeconds(1.6);
        Assert.Equal(-1000f, andromeda.Transform.LocalPosition.Z, 1);
        host.StepSeconds(3.0);
        Assert.True(bode.SceneObject.ActiveSelf);
        Assert.False(andromeda.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The first case has the planet stage but no choice, the other two a choice but another stage:
    /// a planet shows only when both are there.
    /// </summary>
    [Theory]
    [InlineData(stage_SpaceShip.GoToPlanet, tag_planet.None)]
    [InlineData(stage_SpaceShip.StartEngine, tag_planet.MARS)]
    [InlineData(stage_SpaceShip.ArrangementPlanet, tag_planet.MARS)]
    public void No_planet_shows_before_the_first_choice_or_outside_the_planet_stage(stage_SpaceShip stage, tag_planet planet)
    {
        Open(stage, planet);
        Assert.DoesNotContain(warp.allPlanets, p => p.SceneObject.ActiveSelf);
        Assert.DoesNotContain(warp.allUniverses, u => u.SceneObject.ActiveSelf);
        Assert.False(warpEffect.ActiveSelf);
    }

    [Fact]
    public void A_warp_stopped_half_way_brings_the_sky_and_the_space_materials_back()
    {
        Open(stage_SpaceShip.GoToPlanet, tag_planet.MARS);
        Setup_SpaceShip.Data.currentPlanetOutSpace = tag_planet.VENUS;
        StartWarp();
        host.StepSeconds(2);
        Assert.Equal(0f, space.Color.A);
        Assert.True(warp.IsWarping);

        // Stops the routine at 2 s, with everything dark, so its later steps never run and the
        // brightness has to be restored another way, at once and not by a slow fade.
        chooser.SetActive(false);
        host.Step();
        Assert.False(warp.IsWarping);
        Assert.Equal(1f, space.Color.A);
        Assert.Equal(1f, RenderSettings.SkyExposure);
        Assert.False(warpEffect.ActiveSelf);
        // One more second shows that no fade left over from the warp darkens the material again.
        host.StepSeconds(1);
        Assert.Equal(1f, space.Color.A);
    }

    [Fact]
    public void Leaving_the_ship_during_a_warp_leaves_the_materials_whole()
    {
        Open(stage_SpaceShip.GoToPlanet, tag_planet.MARS);
        StartWarp();
        host.StepSeconds(1.5);
        host.Scenes.Register(new SceneDefinition("OutSpace", _ => { }));
        // Unloads the Chooser and the warp in mid-run. The material and the sky setting outlive
        // the scene, so a half-done fade would carry over into the next one.
        host.Scenes.LoadNow("OutSpace");
        host.Step();
        Assert.Equal(1f, space.Color.A);
        Assert.Equal(1f, RenderSettings.SkyExposure);
    }

    [Fact]
    public void The_start_holders_follow_a_stage_change_while_the_ship_stays_loaded()
    {
        Open(stage_SpaceShip.GoToPlanet, tag_planet.MARS);
        Assert.True(holders.holders_gotoplanet!.ActiveSelf);
        Assert.False(holders.holders_arrangement!.ActiveSelf);
        // No frame is stepped after this: the holders switch inside the Stage setter, through its
        // event. GoToMoon afterwards leaves the arrangement holders showing.
        Setup_SpaceShip.Data.Stage = stage_SpaceShip.ArrangementPlanet;
        Assert.False(holders.holders_gotoplanet.ActiveSelf);
        Assert.True(holders.holders_arrangement.ActiveSelf);
        Setup_SpaceShip.Data.Stage = stage_SpaceShip.GoToMoon;
        Assert.True(holders.holders_arrangement.ActiveSelf);
    }
}
