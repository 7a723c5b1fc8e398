using System.Collections;
using Playroom.App.Vr.Spaceship.Input;
using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.App.Vr.Spaceship.States;
using Playroom.Platform.Animation;
using Playroom.Platform.Audio;
using Playroom.Platform.Physics;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// The ship's door. Usable only while the player stands at the spacesuit point; what it does
/// follows the stage: shut before the engine starts, out to the chosen planet in the planet stage
/// (with the helmet on), a hint to go to the table in the sorting stages. The ways to the Moon and
/// to the galaxies are not built yet: there the door stays shut.
/// </summary>
public sealed class Door : Behaviour
{
    public const string OpenTrigger = "Open";
    public const float OpenSeconds = 1.5f;

    public Collider? collider;
    public Animator? doorAnimator;
    public AudioSource? audio;
    public Label? textNameHatch;
    public Label? textNameNeedSuit;
    public Label? txtGoToTable;
    public Label? txt_GoToMoon_door;
    public reference_SceneObjects? ref_go;
    public reference_UI? ref_ui;
    public StateMachine<Door>? sm;

    IInput? item;
    SignalBindings? follows;
    bool listening;

    public Player? GetPlayer => ref_go.Exists() ? ref_go!.getPlayer : null;
    public StateMachine<Door> GetSm => sm ??= new StateMachine<Door>(this);
    public Collider? GetCollider => collider;
    public Animator? GetDoorAnimator => doorAnimator;
    public AudioSource? GetAudio => audio;
    public Label? TextNameHatch => textNameHatch;
    public Label? TextNameNeedSuit => textNameNeedSuit;
    public Label? TxtGoToTable => txtGoToTable;
    public Label? TxtGoToMoonDoor => txt_GoToMoon_door;
    public reference_UI? RefUi => ref_ui;

    /// <summary>True once the door has begun to open; the destination loads a moment later.</summary>
    public bool IsOpening { get; private set; }

    protected override void Awake()
    {
        item = InputItems.For(SceneObject);
        collider ??= GetComponent<Collider>();
        _ = GetSm;
    }

    protected override void OnEnable()
    {
        if (item is not null && !listening)
        {
            listening = true;
            item.OnOver += GetSm.React;
            item.OnOut += GetSm.UnReact;
        }
        Data_SpaceShip.onSwitchStage += SwitchStage;
        follows ??= new SignalBindings()
            .Add(state_spacesuit_Full.event_Colliders_On, ColliderOn)
            .Add(state_spacesuit_Empty.event_Colliders_Off, ColliderOff);
        follows.On();
    }

    protected override void Start()
    {
        ref_go ??= SceneObject.FindObjectOfType<reference_SceneObjects>();
        ref_ui ??= SceneObject.FindObjectOfType<reference_UI>();
        doorAnimator ??= GetComponent<Animator>();
        audio ??= GetComponent<AudioSource>();
        SwitchStage();
    }

    protected override void OnDisable()
    {
        if (item is not null && listening)
        {
            listening = false;
            item.OnOver -= GetSm.React;
            item.OnOut -= GetSm.UnReact;
        }
        Data_SpaceShip.onSwitchStage -= SwitchStage;
        follows?.Off();
    }

    public void ColliderOn() => SetCollider(true);
    public void ColliderOff() => SetCollider(false);

    public void SetCollider(bool on)
    {
        if (collider.Exists()) collider!.Enabled = on;
    }

    /// <summary>The state of the trip's stage.</summary>
    public void SwitchStage()
    {
        var stage = Setup_SpaceShip.Data.Stage;
        GetSm.SetStateTo_(stage switch
        {
            stage_SpaceShip.GoToPlanet => new state_door_GoToPlanet(this),
            stage_SpaceShip.ArrangementPlanet or stage_SpaceShip.ArrangementUniverse or stage_SpaceShip.AllDone => new state_door_Arrangement(this),
            _ => new state_door_disable(this),
        });
    }

    /// <summary>
    /// Opens the door and, a moment later, loads <paramref name="scene"/> in place of the ship. Runs
    /// on the feedback's helper: once the door opens, looking away must not leave the child at an
    /// open door that leads nowhere.
    /// </summary>
    public void Open(string scene)
    {
        if (IsOpening || ref_ui is null) return;
        IsOpening = true;
        ref_ui.Helper.StartRoutine(Opening(scene));
    }

    IEnumerator Opening(string scene)
    {
        if (doorAnimator.Exists()) doorAnimator!.SetTrigger(OpenTrigger);
        if (audio.Exists()) audio!.Play();
        yield return Wait.Seconds(OpenSeconds);
        SceneLoader.Load(scene);
    }
}
