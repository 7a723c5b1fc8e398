using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.App.Vr.Spaceship.States;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>The pilot's chair: out of reach while the engine is not started.</summary>
public sealed class point_Chair : Station
{
    public StateMachine<point_Chair>? sm;

    public StateMachine<point_Chair> GetSm => sm ??= new StateMachine<point_Chair>(this);

    protected override void Start()
    {
        TakeInputAndCollider();
        FindReferences();
        GetSm.SetStateTo_(new state_chair_Empty(this));
        SwitchStage();
        Follow(true);
    }

    protected override void OnEnable()
    {
        if (sm is not null) Follow(true);
    }

    protected override void OnDisable() => Follow(false);

    /// <summary>Stage 0 out of reach, stage 1 in reach; later stages leave it as its state set it.</summary>
    public void SwitchStage()
    {
        var stage = Setup_SpaceShip.Data.Stage;
        if (stage == stage_SpaceShip.StartEngine) SetCollider(false);
        else if (stage == stage_SpaceShip.GoToPlanet) SetCollider(true);
    }

    void Follow(bool on)
    {
        Listen(on);
        Data_SpaceShip.onSwitchStage -= SwitchStage;
        if (on) Data_SpaceShip.onSwitchStage += SwitchStage;
    }

    public override void Leave() => GetSm.React();
    protected override void Over() => GetSm.React();
    protected override void Out() => GetSm.UnReact();
}
