using Playroom.Platform.Animation;
using Playroom.Platform.Audio;
using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Kids;

/// <summary>
/// A kid's little sound (a giggle, a hum) when its animator enters one state, unless the kids are
/// talking: then it would talk over them.
/// </summary>
public sealed class AnimatorStateSound : Behaviour
{
    public const float Volume = 0.75f;

    public string state = "";
    public AudioClip? clip;
    public AudioMixerGroup? mixer;

    Animator? animator;

    protected override void OnEnable()
    {
        animator = GetComponent<Animator>();
        if (animator is not null) animator.StateEntered += OnStateEntered;
    }

    protected override void OnDisable()
    {
        if (animator is not null) animator.StateEntered -= OnStateEntered;
    }

    void OnStateEntered(AnimatorStateInfo entered)
    {
        if (KidTalkAudio.isPlaying || clip is null || !entered.IsName(state)) return;
        var source = animator!.GetComponentInChildren<AudioSource>(true);
        if (source is null) return;
        source.OutputGroup = mixer ?? source.OutputGroup;
        source.Clip = clip;
        source.Volume = Volume;
        source.Play();
    }
}
