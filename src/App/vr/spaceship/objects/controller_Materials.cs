using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>The table's picture: the planets until the Moon is done, the galaxies from then on.</summary>
public sealed class controller_Materials : Behaviour
{
    public Texture? tex_forPlanets;
    public Texture? tex_forGalaxy;
    public Material? mat_Table;

    protected override void Start()
    {
        SwitchStage();
        Data_SpaceShip.onSwitchStage += SwitchStage;
    }

    protected override void OnDisable() => Data_SpaceShip.onSwitchStage -= SwitchStage;

    void SwitchStage()
    {
        if (mat_Table is null) return;
        mat_Table.Texture = Setup_SpaceShip.Data.Stage > stage_SpaceShip.GoToMoon ? tex_forGalaxy : tex_forPlanets;
    }
}
