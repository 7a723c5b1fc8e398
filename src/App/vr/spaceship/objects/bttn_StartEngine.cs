using System.Collections;
using Playroom.App.Vr.Spaceship.Input;
using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Audio;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// The engine-start control the slides' OK brings up in the first stage: chosen by dwell or tap, it
/// fills its gauge from red to green over four seconds and then sends the ship to the planets.
/// </summary>
public sealed class bttn_StartEngine : Behaviour
{
    public const float StartSeconds = 4f;
    static readonly Color Cold = new(1f, 0f, 0f, 1f);
    static readonly Color Hot = new(0f, 1f, 0f, 1f);

    public Collider? collider;
    public reference_UI? ref_ui;
    public SceneObject? slider;
    public Image? img_slider;
    public AudioSource? audio;
    public bool isVR;

    IInput? item;

    protected override void Awake()
    {
        item = InputItems.For(SceneObject);
        collider ??= GetComponent<Collider>();
        ref_ui ??= SceneObject.FindObjectOfType<reference_UI>();
        isVR = Setup_SpaceShip.Data.IsVr;
    }

    protected override void OnEnable()
    {
        if (slider.Exists()) slider!.SetActive(false);
        item!.OnOver += React;
        item.OnOut += Out;
    }

    protected override void OnDisable()
    {
        item!.OnOver -= React;
        item.OnOut -= Out;
    }

    void React()
    {
        if (ref_ui.Exists()) DwellReaction.Run(ref_ui!, () => ref_ui!.Helper.StartRoutine(StartEngine()));
    }

    void Out()
    {
        if (ref_ui.Exists()) ref_ui!.off();
    }

    // On the feedback's helper: looking away, or this control hiding itself, must not stop the start.
    IEnumerator StartEngine()
    {
        if (collider.Exists()) collider!.Enabled = false;
        SceneObject.SetActive(false);
        if (audio.Exists()) audio!.Play();

        if (slider.Exists())
        {
            slider!.SetActive(true);
            var control = slider.GetComponent<Slider>();
            if (control is not null) Tweens.To(() => control.Value, v => control.Value = v, 1f, StartSeconds).SetTarget(control);
        }
        if (img_slider.Exists())
        {
            img_slider!.Color = Cold;
            img_slider.ColorTo(Hot, StartSeconds);
        }
        yield return Wait.Seconds(StartSeconds);

        // A desktop has nothing to vibrate.
        Setup_SpaceShip.Data.Stage = stage_SpaceShip.GoToPlanet;
        if (slider.Exists()) slider!.SetActive(false);
    }
}
