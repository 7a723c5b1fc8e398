using System.Numerics;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Backend;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Scenes.Vr;
using Raylib_cs;
using Camera = Playroom.Platform.Rendering.Camera;

namespace Playroom.Desktop.Tests;

/// <summary>
/// The ship in stereo at 1280x720 on the way to the planets, with the Earth chosen: both eyes see
/// the cabin through the lens, and the Earth in the window. Where the window is in each eye is
/// found by projecting through the eye cameras on a headless engine first.
/// </summary>
[Collection(InProcessWindow.Name)]
public sealed class SpaceShipWindowTests : IDisposable
{
    const int Width = 1280, Height = 720;
    readonly string dir = Path.Combine(Path.GetTempPath(), "playroom-ship-" + Guid.NewGuid().ToString("N"));

    public SpaceShipWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }


    static Data_SpaceShip OnTheWay()
    {
        var data = new Data_SpaceShip { IsVr = true };
        data.Stage = stage_SpaceShip.GoToPlanet;
        data.currentPlanetOutSpace = tag_planet.EARTH;
        return data;
    }

    /// <summary>The window pixels of the Earth's centre in the two eyes, seen straight ahead from the spacesuit point.</summary>
    static (Vector2 Left, Vector2 Right) Project()
    {
        using var host = new HeadlessHost(width: Width, height: Height);
        TripSession.Current.Data = OnTheWay();
        host.Scenes.Register(new SceneDefinition(SpaceShipScene.Name, SpaceShipScene.Build));
        host.Scenes.LoadNow(SpaceShipScene.Name);
        // The Earth's upper right, clear of the board and the console from where the player starts.
        var earth = ShipWindow.ViewsAt + new Vector3(6, 3, 0);
        static Vector2 At(string eye, Vector3 p)
        {
            var v = SceneObject.Find(eye)!.GetComponent<Camera>()!.WorldToScreenPoint(p);
            return new Vector2(v.X, v.Y);
        }
        return (At("Left Eye", earth), At("Right Eye", earth));
    }

    [WindowFact]
    public void Both_eyes_see_the_cabin_and_the_chosen_planet_in_the_window()
    {
        var (left, right) = Project();
        // Fifty frames: long enough for the planet to come into the window (half a second).
        var shot = WindowShot.Take(dir, "ship.png", 50, Width, Height, engine =>
        {
            TripSession.Current.Data = OnTheWay();
            engine.SceneSystem.Register(new SceneDefinition(SpaceShipScene.Name, SpaceShipScene.Build));
        });
        var img = Raylib.LoadImage(shot);
        try
        {
            foreach (var (eye, centre) in new[] { ("left", 320), ("right", 960) })
            {
                var at = eye == "left" ? left : right;
                // The Earth through the lens lies nearer the eye's centre than the camera puts it.
                var lensed = new Vector2(centre, 360) + (at - new Vector2(centre, 360)) * 0.75f;
                var earth = Enumerable.Range(-20, 41).SelectMany(dy => Enumerable.Range(-20, 41).Select(dx =>
                    Raylib.GetImageColor(img, (int)lensed.X + dx, (int)lensed.Y + dy))).ToArray();
                // Ocean blue or land green, brighter than the night outside.
                Assert.True(earth.Count(c => c.R + c.G + c.B > 150 && (c.B > c.R + 30 || c.G > c.R + 30)) > 100,
                    $"earth in the {eye} eye at {lensed}: {string.Join(" ", earth.Take(5))}");
                // The cabin's grey walls and the lens's black corners.
                var corner = Raylib.GetImageColor(img, centre - 310, 10);
                Assert.True(corner.R + corner.G + corner.B < 30, $"corner of the {eye} eye: {corner}");
                var lit = Enumerable.Range(0, 64).Count(i => { var c = Raylib.GetImageColor(img, centre - 240 + i * 5, 600); return c.R + c.G + c.B > 150; });
                Assert.True(lit > 20, $"cabin floor and console in the {eye} eye: {lit}");
            }
        }
        finally { Raylib.UnloadImage(img); }
    }
}
