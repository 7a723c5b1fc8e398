using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>The little sun of the planet models: there while the trip is among the planets.</summary>
public sealed class controller_SunMini : Behaviour
{
    public SceneObject? sunMini;

    protected override void Start()
    {
        SwitchStage();
        Data_SpaceShip.onSwitchStage += SwitchStage;
    }

    protected override void OnDisable() => Data_SpaceShip.onSwitchStage -= SwitchStage;

    void SwitchStage()
    {
        if (sunMini.Exists()) sunMini!.SetActive(Setup_SpaceShip.Data.Stage < stage_SpaceShip.GoToUniverse);
    }
}
