using Playroom.App.Ar.Ui;
using Playroom.Platform.Animation;
using Playroom.Platform.Audio;
using Playroom.Platform.Entities;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.World;

/// <summary>
/// What an AR object and its preview twin share: their parts, their idle and hit sounds, their
/// animator with its "action" and "reset", and the selection's two calls. Selected, the object
/// plays its idle sound and makes its narration current; tapped while selected, it plays its
/// action once (not again while the action plays, except in "Discoverer"). A lost marker and
/// the reset button put it back to "reset".
/// </summary>
public abstract class ARContentFacade : Behaviour
{
    public const string ReplayingScene = "Discoverer";

    public List<MeshRenderer> renderers = new();
    public List<Collider> colliders = new();
    public AudioClip? idleSound, hitSound;
    public bool getIdleSound, getHitSound;
    public string actionAnimationName = "Take 001";

    protected Entity entity;
    Animator? animator;

    public Animator? Animator => animator;

    protected RenderersAndCollidersComponent Parts => new() { rendereres = renderers, colliders = colliders };

    protected override void Start()
    {
        var source = SceneObject.GetComponentInChildren<AudioSource>(true);
        if (idleSound is null && getIdleSound) idleSound = source?.Clip;
        if (hitSound is null && getHitSound) hitSound = source?.Clip;
        Pair();
        animator = SceneObject.GetComponentInChildren<Animator>(true);
        ARWorld.World.OnRemove<NewHolderInfoEventComponent>((_, _) => animator?.SetTrigger("reset"));
        ResetButtonAR.instance?.ButtonReset?.OnClick.AddListener(() => animator?.SetTrigger("reset"));
    }

    /// <summary>Writes the twin's entity into this one's pair reference.</summary>
    protected abstract void Pair();

    /// <summary>The object became selected.</summary>
    public void Idle()
    {
        if (idleSound is not null) AudioController.instance?.PlayIdleSound(idleSound);
        AudioController.instance?.SetDictorClip(SceneObject.Name);
    }

    /// <summary>The object was tapped while an object is selected.</summary>
    public void Hit()
    {
        if (animator is null) return;
        if (SceneLoader.Active?.Name != ReplayingScene && animator.GetCurrentStateInfo().IsName(actionAnimationName)) return;
        animator.SetTrigger("action");
        if (hitSound is not null) AudioController.instance?.PlayHitSound(hitSound);
    }
}
