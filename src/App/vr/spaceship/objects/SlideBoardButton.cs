using Playroom.App.Vr.Spaceship.Input;
using Playroom.App.Vr.Spaceship.Machine;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Physics;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// A gaze button of the instruction slides: acts after the dwell in VR mode or on a tap in
/// hand-held mode, and is shown, dimmed or hidden by the board. Only a shown button can be used.
/// </summary>
public abstract class SlideBoardButton : Behaviour
{
    public const float FadeSeconds = 0.5f;
    public const float DimmedAlpha = 0.3f;

    public Collider? collider;
    public reference_UI? ref_ui;
    public Image? imgBttn;
    public bool isVR;

    IInput? item;

    /// <summary>True when the collider comes on only once the fade-in has finished.</summary>
    protected abstract bool UsableAfterFadeIn { get; }

    /// <summary>What the button does once the dwell or the tap has chosen it.</summary>
    protected abstract void Act();

    // Everything the board drives is taken on creation: the board shows its first slide when it
    // starts, and every creation comes before any start, whatever order the scene holds them in.
    protected override void Awake()
    {
        item = InputItems.For(SceneObject);
        collider ??= GetComponent<Collider>();
        imgBttn ??= GetComponent<Image>();
        ref_ui ??= SceneObject.FindObjectOfType<reference_UI>();
        isVR = Setup_SpaceShip.Data.IsVr;
        bttn_Disable();
    }

    protected override void OnEnable()
    {
        item!.OnOver += React;
        item.OnOut += Out;
    }

    protected override void OnDisable()
    {
        item!.OnOver -= React;
        item.OnOut -= Out;
    }

    public void bttn_On()
    {
        if (UsableAfterFadeIn) Fade(1f, () => SetCollider(true));
        else
        {
            SetCollider(true);
            Fade(1f, null);
        }
    }

    public void bttn_Off()
    {
        SetCollider(false);
        Fade(DimmedAlpha, null);
    }

    public void bttn_Disable()
    {
        SetCollider(false);
        Fade(0f, null);
    }

    public void Set(SlideButton state)
    {
        switch (state)
        {
            case SlideButton.On: bttn_On(); break;
            case SlideButton.Off: bttn_Off(); break;
            default: bttn_Disable(); break;
        }
    }

    /// <summary>True while the gaze or a tap can reach the button.</summary>
    public bool IsUsable => collider.Exists() && collider!.Enabled;

    void React()
    {
        if (ref_ui.Exists()) DwellReaction.Run(ref_ui!, Act);
    }

    void Out()
    {
        if (ref_ui.Exists()) ref_ui!.off();
    }

    // The fade under way goes first: a fade-in still running would otherwise switch the collider
    // on after the button has been dimmed or hidden.
    void Fade(float alpha, Action? done)
    {
        if (!imgBttn.Exists())
        {
            done?.Invoke();
            return;
        }
        Tweens.KillAll(imgBttn!);
        imgBttn!.FadeTo(alpha, FadeSeconds).OnComplete(done);
    }

    void SetCollider(bool on)
    {
        if (collider.Exists()) collider!.Enabled = on;
    }
}
