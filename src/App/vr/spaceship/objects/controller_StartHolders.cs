using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// The two groups of planet holders on the table: the start holders while planets are chosen, the
/// arrangement holders while they are put in order. Follows the stage while the ship stays loaded,
/// so the arrangement holders are there as soon as the last planet has been visited.
/// </summary>
public sealed class controller_StartHolders : Behaviour
{
    public SceneObject? holders_gotoplanet;
    public SceneObject? holders_arrangement;

    protected override void Start()
    {
        var data = Setup_SpaceShip.Data;
        EngineLog.Log($"{data}\nstage {data.Stage}");
        SwitchStage();
        Data_SpaceShip.onSwitchStage += SwitchStage;
    }

    protected override void OnDisable() => Data_SpaceShip.onSwitchStage -= SwitchStage;

    void SwitchStage()
    {
        switch (Setup_SpaceShip.Data.Stage)
        {
            case stage_SpaceShip.GoToPlanet:
                Set(holders_gotoplanet, true);
                Set(holders_arrangement, false);
                break;
            case stage_SpaceShip.ArrangementPlanet:
                Set(holders_gotoplanet, false);
                Set(holders_arrangement, true);
                break;
        }
    }

    static void Set(SceneObject? o, bool active)
    {
        if (o.Exists()) o!.SetActive(active);
    }
}
