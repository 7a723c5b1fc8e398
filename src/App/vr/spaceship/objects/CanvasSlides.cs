using Playroom.App.Shell.Voice;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.App.Vr.Spaceship.States;
using Playroom.Platform.Audio;
using Playroom.Platform.Localization;
using Playroom.Platform.Particles;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// The ship's board of instruction slides: shows the current stage's slides, pages with Prev and
/// Next, and on OK checks the stage's task and moves the trip on. In the first stage OK brings up
/// the engine start. Each text is read out from the voice pack as it is shown, for children who do
/// not read yet.
/// </summary>
public sealed class CanvasSlides : Behaviour
{
    public Label? textMain;
    public SceneObject? startEngine;
    /// <summary>The table's sparkle at the start of the two arranging stages; optional.</summary>
    public ParticleSystem? effect_table;
    public bttn_Prev? bttnPrev;
    public bttn_Next? bttnNext;
    public bttn_OK? bttnOk;
    /// <summary>The text of a slide key; the slides table of the current language unless the scene gives another.</summary>
    public Func<string, string> text = key => Localization.Get(SlideTable.TextTable, key);
    /// <summary>Reads each text out as the board shows it; optional.</summary>
    public AudioSource? voice;
    /// <summary>The spoken clip of a text key: the voice pack of the app language unless the scene gives another.</summary>
    public Func<string, AudioClip?> narration = VoicePackClips.Load;

    int count;
    bool started;
    SignalBindings? follows;

    /// <summary>The warp to the Earth has ended: the Moon door may open. A new trip clears it.</summary>
    public static bool readyToGoToMoon
    {
        get => TripSession.Current.ReadyToGoToMoon;
        set => TripSession.Current.ReadyToGoToMoon = value;
    }

    /// <summary>The slide shown, within the stage. Setting it shows that slide; an index the stage lacks, or any in the planet stage, shows nothing new.</summary>
    public int CountTxt
    {
        get => count;
        set
        {
            count = value;
            var stage = Setup_SpaceShip.Data.Stage;
            if (stage == stage_SpaceShip.GoToPlanet) return;
            if (SlideTable.Get(stage, value) is { } slide) Show(slide);
        }
    }

    protected override void Start()
    {
        bttnPrev ??= SceneObject.FindObjectOfType<bttn_Prev>(includeInactive: true);
        bttnNext ??= SceneObject.FindObjectOfType<bttn_Next>(includeInactive: true);
        bttnOk ??= SceneObject.FindObjectOfType<bttn_OK>(includeInactive: true);
        started = true;
        Follow();
    }

    // Shown again after its object (or a parent) was switched off: it follows the trip again and
    // opens the stage it is in now. The first time waits for the start, after the objects that
    // check their task on OK have subscribed.
    protected override void OnEnable()
    {
        if (started) Follow();
    }

    protected override void OnDisable()
    {
        if (!started) return;
        Data_SpaceShip.onSwitchStage -= SwitchStage;
        follows?.Off();
    }

    void Follow()
    {
        Data_SpaceShip.onSwitchStage += SwitchStage;
        follows ??= new SignalBindings()
            .Add(bttn_OK.onClick, ClickOK)
            .Add(state_planet_Arrangement_finish.onCompletePlanet, ShowPlanetsPlaced)
            .Add(state_holderPhoto_Empty.onCompletePhotos, ShowPhotosPlaced)
            .Add(state_planet_goToMoon.onEndOfWarp, SetText_GoToMoon)
            .Add(state_planet_GoToPlanet.onEndOfWarp, DisableSlides)
            .Add(state_universeShip_GoToUniverse.onEndOfWarp, DisableSlides);
        follows.On();
        SwitchStage();
    }

    /// <summary>Opens the stage the trip is in on its first slide (the Moon stage, once the Moon is done, on its fifth).</summary>
    public void SwitchStage()
    {
        var data = Setup_SpaceShip.Data;
        if (SlideTable.Opening(data) is { } index && SlideTable.Get(data.Stage, index) is { } slide) Show(slide);
        else DisableSlides();
    }

    public void ClickOK()
    {
        var data = Setup_SpaceShip.Data;
        switch (data.Stage)
        {
            case stage_SpaceShip.StartEngine:
                if (startEngine.Exists()) startEngine!.SetActive(true);
                DisableSlides();
                break;
            case stage_SpaceShip.ArrangementPlanet:
                if (Done(data.PlanetInShip)) data.Stage = stage_SpaceShip.GoToMoon;
                else DisableButtons();
                break;
            case stage_SpaceShip.GoToMoon:
                if (data.PlanetOutSpace[(int)tag_planet.MOON])
                {
                    DisableSlides();
                    data.Stage = stage_SpaceShip.GoToUniverse;
                }
                else
                {
                    Say(SlideTable.GoToMoon_ChooseEarth);
                    DisableButtons();
                }
                break;
            case stage_SpaceShip.GoToUniverse:
                if (Done(data.UniverseOutSpace)) DisableSlides();
                else ShowSlide(stage_SpaceShip.GoToUniverse, 2);
                break;
            case stage_SpaceShip.ArrangementUniverse:
                DisableButtons();
                if (Done(data.UniverseInShip))
                {
                    DisableSlides();
                    data.Stage = stage_SpaceShip.AllDone;
                }
                break;
        }
    }

    /// <summary>An empty board with its three buttons hidden.</summary>
    public void DisableSlides()
    {
        SetMain("");
        if (voice.Exists()) voice!.Stop();
        DisableButtons();
    }

    /// <summary>The warp to the Earth has ended: the board says to go out to the Moon, and the door may open.</summary>
    public void SetText_GoToMoon()
    {
        Say(SlideTable.GoToMoon_ToMoon);
        readyToGoToMoon = true;
    }

    void ShowPlanetsPlaced() => ShowSlide(stage_SpaceShip.ArrangementPlanet, 2);
    void ShowPhotosPlaced() => ShowSlide(stage_SpaceShip.ArrangementUniverse, 2);

    void ShowSlide(stage_SpaceShip stage, int index)
    {
        if (SlideTable.Get(stage, index) is { } slide) Show(slide);
    }

    void Show(Slide slide)
    {
        Say(slide.Text);
        bttnPrev?.Set(slide.Prev);
        bttnOk?.Set(slide.Ok);
        bttnNext?.Set(slide.Next);
        if (slide.SetsCount >= 0) count = slide.SetsCount;
        if (slide.PlaysEffect && effect_table.Exists()) effect_table!.Play();
    }

    void DisableButtons()
    {
        bttnPrev?.bttn_Disable();
        bttnOk?.bttn_Disable();
        bttnNext?.bttn_Disable();
    }

    /// <summary>Shows the text of <paramref name="key"/> and reads it out, cutting off what was being read.</summary>
    void Say(string key)
    {
        SetMain(text(key));
        if (!voice.Exists()) return;
        voice!.Stop();
        if (narration(key) is not { } clip) return;
        voice.Clip = clip;
        voice.Play();
    }

    void SetMain(string value)
    {
        if (textMain.Exists()) textMain!.Text = value;
    }

    // "More than 7 of 8": every cell, in the arrays the record keeps.
    static bool Done(bool[] cells) => cells.Count(c => c) > 7;
}
