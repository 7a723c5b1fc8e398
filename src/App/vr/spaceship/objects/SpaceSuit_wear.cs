/*
 * Lets the player choose the suit by gaze or tap, with the reaction left to a state machine that
 * starts in its default state on every enable. The input item's over and out events drive that
 * machine. Separately, signals from the spacesuit point's full and empty states switch the
 * collider and the guiding arrow together. Both routes are connected in OnEnable and cut in
 * OnDisable, so a disabled suit follows neither.
 */
using Playroom.App.Vr.Spaceship.Input;
using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.States;
using Playroom.Platform.Physics;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>The suit on its stand by the spacesuit point: puts the helmet on or takes it off.</summary>
public sealed class SpaceSuit_wear : Behaviour
{
    public controller_Arrow? arrow;
    public Label? textNameWearOn;
    public Label? textNameWearOff;
    public Collider? collider;
    public reference_SceneObjects? ref_go;
    public reference_UI? ref_ui;
    public StateMachine<SpaceSuit_wear>? sm;

    IInput? item;
    SignalBindings? follows;

    public Player? GetPlayer => ref_go.Exists() ? ref_go!.getPlayer : null;
    public controller_Arrow? getArrow => arrow;
    public Label? TextNameWearOn => textNameWearOn;
    public Label? TextNameWearOff => textNameWearOff;
    public reference_UI? RefUi => ref_ui;
    public Collider? GetCollider => collider;

    protected override void OnEnable()
    {
        item = InputItems.For(SceneObject);
        ref_go ??= SceneObject.FindObjectOfType<reference_SceneObjects>();
        ref_ui ??= SceneObject.FindObjectOfType<reference_UI>();
        collider ??= GetComponent<Collider>();
        // A new machine is made on each enable, so no earlier state carries over. The handlers
        // below belong to this instance, and OnDisable removes them through the same field;
        // replacing sm in between would leave the old ones subscribed.
        sm = new StateMachine<SpaceSuit_wear>(this);
        sm.SetStateTo_(new state_spaceSuitWear_default(this));
        item.OnOver += sm.React;
        item.OnOut += sm.UnReact;
        // Built once and kept; later enables only switch the same bindings on again.
        follows ??= new SignalBindings()
            .Add(state_spacesuit_Full.event_Colliders_On, ColliderOn)
            .Add(state_spacesuit_Empty.event_Colliders_Off, ColliderOff);
        follows.On();
    }

    protected override void OnDisable()
    {
        if (item is not null && sm is not null)
        {
            item.OnOver -= sm.React;
            item.OnOut -= sm.UnReact;
        }
        follows?.Off();
    }

    public void SetCollider(bool on)
    {
        if (collider.Exists()) collider!.Enabled = on;
    }

    public void ColliderOn()
    {
        SetCollider(true);
        arrow?.Restart();
    }

    public void ColliderOff()
    {
        SetCollider(false);
        if (arrow is not null) arrow.State = tag_arrow.disable;
    }
}
