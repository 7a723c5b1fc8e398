using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>The giant Earth or Moon outside the ship: the Earth on the way to the planets, the Moon on the way to it.</summary>
public sealed class controller_EarthGiant : Behaviour
{
    public SceneObject? earth;
    public SceneObject? moonGiant;

    protected override void OnEnable()
    {
        switch (Setup_SpaceShip.Data.Stage)
        {
            case stage_SpaceShip.GoToPlanet:
                Set(earth, true);
                Set(moonGiant, false);
                break;
            case stage_SpaceShip.GoToMoon:
                Set(earth, false);
                Set(moonGiant, true);
                break;
        }
    }

    static void Set(SceneObject? o, bool active)
    {
        if (o.Exists()) o!.SetActive(active);
    }
}
