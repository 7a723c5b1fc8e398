using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Backend;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Scenes.Vr;
using Raylib_cs;

namespace Playroom.Desktop.Tests;

/// <summary>The view outside the ship, hand-held at 1280x720: the chosen planet fills the middle on its real map, with its name under it.</summary>
[Collection(InProcessWindow.Name)]
public sealed class OutSpaceWindowTests : IDisposable
{
    const int Width = 1280, Height = 720;
    readonly string dir = Path.Combine(Path.GetTempPath(), "playroom-outspace-" + Guid.NewGuid().ToString("N"));

    public OutSpaceWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }


    [WindowFact]
    public void The_chosen_planet_stands_before_the_traveller_with_its_name()
    {
        var shot = WindowShot.Take(dir, "outspace.png", 8, Width, Height, engine =>
        {
            var data = new Data_SpaceShip { IsVr = false };
            data.Stage = stage_SpaceShip.GoToPlanet;
            data.currentPlanetOutSpace = tag_planet.MARS;
            data.currentPlanetOutSpace_text = "Mars";
            TripSession.Current.Data = data;
            engine.SceneSystem.Register(new SceneDefinition(OutSpaceScene.Name, OutSpaceScene.Build));
        });
        var img = Raylib.LoadImage(shot);
        try
        {
            // Mars is red-brown across the middle of the view, on the dark sky.
            var planet = Raylib.GetImageColor(img, Width / 2, Height / 2 - 40);
            Assert.True(planet.R > planet.B + 30 && planet.R > 60, $"planet: {planet}");
            var sky = Raylib.GetImageColor(img, 40, 40);
            Assert.True(sky.R + sky.G + sky.B < 150, $"sky: {sky}");
            // The white name on its board below the planet.
            var bright = Enumerable.Range(480, 60).Sum(y => Enumerable.Range(Width / 2 - 200, 400).Count(x =>
            {
                var c = Raylib.GetImageColor(img, x, y);
                return c.R > 225 && c.G > 225 && c.B > 225;
            }));
            Assert.True(bright > 10, $"name board: {bright} white pixels");
        }
        finally { Raylib.UnloadImage(img); }
    }
}
