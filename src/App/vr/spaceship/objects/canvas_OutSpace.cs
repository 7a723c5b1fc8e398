using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>The outside view's name label: the planet or the galaxy the traveller came to.</summary>
public sealed class canvas_OutSpace : Behaviour
{
    public Label? textNamePlanet;

    protected override void Start()
    {
        if (!textNamePlanet.Exists()) return;
        var data = Setup_SpaceShip.Data;
        if (data.Stage == stage_SpaceShip.GoToPlanet) textNamePlanet!.Text = data.currentPlanetOutSpace_text;
        else if (data.Stage == stage_SpaceShip.GoToUniverse) textNamePlanet!.Text = data.currentUniverseOutSpace_text;
    }
}
