using Playroom.App.Vr.Spaceship.Input;
using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.App.Vr.Spaceship.States;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// One of the eight planet models in the ship. While the engine is off it stands on the
/// solar-system board; in the planet stage it stands on the table, and looking at it (or tapping
/// it) from there sends the ship there through the warp. Visited planets turn green and can no
/// longer be chosen. The later stages (putting the planets in order, the way to the Moon) are not
/// built yet: there the model keeps the state it had.
/// </summary>
public sealed class Planet : Behaviour
{
    public tag_planet tagPlanet = tag_planet.None;
    public Label? txt_Name;
    /// <summary>Its place on the table in the planet stage.</summary>
    public SceneObject? startHolder0;
    /// <summary>Its place at the start of the sorting puzzle.</summary>
    public SceneObject? startHolder1;
    /// <summary>Its place on the solar-system board.</summary>
    public Transform? finishHolder;
    public float finishSize = Planet_sizer.startSize;
    public reference_Warp? reference_warp;
    public Label? txt_GoToMoon;
    public Material? planetMaterial_default;
    public Material? planetMaterial_green;
    public reference_SceneObjects? ref_go;
    public reference_UI? ref_ui;
    public StateMachine<Planet>? sm;
    public Collider? collider;

    IInput? interactiveItem;
    Planet_sizer? sizer;
    SignalBindings? follows;
    bool listening;

    public tag_planet TagPlanet => tagPlanet;
    public StateMachine<Planet> GetSm => sm ??= new StateMachine<Planet>(this);
    public Planet_sizer GetSizer => sizer ??= GetComponent<Planet_sizer>() ?? SceneObject.AddComponent<Planet_sizer>();
    public Collider? GetCollider => collider;
    public Label? TextName => txt_Name;
    public reference_UI? RefUi => ref_ui;
    public Label? TxtGoToMoon => txt_GoToMoon;
    public Material? PlanetMaterialDefault => planetMaterial_default;
    public Material? PlanetMaterialGreen => planetMaterial_green;
    public SceneObject? StartHolderGoToPlanet => startHolder0;
    public SceneObject? GetStartHolder => startHolder1;
    public Transform? GetFinishHolder => finishHolder;
    public Player? GetPlayer => ref_go.Exists() ? ref_go!.getPlayer : null;
    public string DisplayName => txt_Name.Exists() ? txt_Name!.Text : tagPlanet.ToString();

    protected override void Awake()
    {
        interactiveItem = InputItems.For(SceneObject);
        collider ??= GetComponent<Collider>();
        _ = GetSm;
    }

    // Subscribed when the object wakes, before the slides board subscribes at the scene's start, so
    // the Earth hears the slides' OK first; and again whenever it is shown after being hidden.
    protected override void OnEnable()
    {
        if (interactiveItem is not null && !listening)
        {
            listening = true;
            interactiveItem.OnOver += GetSm.React;
            interactiveItem.OnOut += GetSm.UnReact;
        }
        Data_SpaceShip.onSwitchStage += SwitchStage;
        follows ??= new SignalBindings()
            .Add(state_table_Full.event_CollidersOn, ColliderOn)
            .Add(state_table_Empty.event_CollidersOff, ColliderOff)
            .Add(state_planet_GoToPlanet.onGoToWarp, ColliderOff)
            .Add(state_planet_GoToPlanet.onEndOfWarp, ColliderOn)
            .Add(bttn_Play.onClick, setMaterial_Green)
            .Add(bttn_OK.onClick, ColliderOn_GoToMoon);
        follows.On();
    }

    protected override void Start()
    {
        ref_go ??= SceneObject.FindObjectOfType<reference_SceneObjects>();
        ref_ui ??= SceneObject.FindObjectOfType<reference_UI>();
        GetSizer.SetFinishSize = finishSize;
        SwitchStage();
    }

    protected override void OnDisable()
    {
        if (interactiveItem is not null && listening)
        {
            listening = false;
            interactiveItem.OnOver -= GetSm.React;
            interactiveItem.OnOut -= GetSm.UnReact;
        }
        Data_SpaceShip.onSwitchStage -= SwitchStage;
        follows?.Off();
    }

    /// <summary>Puts the model into the state of the trip's stage.</summary>
    public void SwitchStage()
    {
        switch (Setup_SpaceShip.Data.Stage)
        {
            case stage_SpaceShip.StartEngine:
                GetSm.SetStateTo_(new state_planet_startEngine(this));
                break;
            case stage_SpaceShip.GoToPlanet:
                GetSm.SetStateTo_(new state_planet_GoToPlanet(this));
                break;
            case stage_SpaceShip.GoToUniverse:
            case stage_SpaceShip.ArrangementUniverse:
            case stage_SpaceShip.AllDone:
                Transform.LocalPosition = System.Numerics.Vector3.Zero;
                SceneObject.SetActive(false);
                break;
        }
    }

    /// <summary>Usable in the planet stage while not visited, and in the sorting stage while not placed.</summary>
    public void ColliderOn()
    {
        var data = Setup_SpaceShip.Data;
        var at = (int)tagPlanet;
        if (data.Stage == stage_SpaceShip.GoToPlanet && !data.PlanetOutSpace[at]) SetCollider(true);
        else if (data.Stage == stage_SpaceShip.ArrangementPlanet && !data.PlanetInShip[at]) SetCollider(true);
    }

    /// <summary>The slides' OK makes the Earth usable, for the way to the Moon.</summary>
    public void ColliderOn_GoToMoon()
    {
        if (tagPlanet == tag_planet.EARTH) SetCollider(true);
    }

    public void ColliderOff() => SetCollider(false);

    /// <summary>The narration of this planet has started: it is visited, and shows it.</summary>
    public void setMaterial_Green()
    {
        if (Setup_SpaceShip.Data.currentPlanetOutSpace == tagPlanet) SetMaterial(planetMaterial_green);
    }

    public void SetCollider(bool on)
    {
        if (collider.Exists()) collider!.Enabled = on;
    }

    /// <summary>Gives the first mesh renderer among the model and its children <paramref name="material"/>.</summary>
    public void SetMaterial(Material? material)
    {
        if (material is null) return;
        var renderer = GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (renderer is not null) renderer.Material = material;
    }

    /// <summary>Stands the model on <paramref name="holder"/>: parented to it, at its centre, unturned.</summary>
    public void MoveTo(Transform? holder)
    {
        if (holder is null) return;
        var player = GetPlayer;
        if (player is not null && ReferenceEquals(player.planetInHand, this)) player.planetInHand = null;
        Transform.SetParent(holder, worldPositionStays: false);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
    }
}
