using Playroom.Platform.Audio;
using Playroom.Platform.Scenes;

namespace Playroom.App.Broker;

/// <summary>Plays the menu's click sound; button feedback reaches it through <see cref="instance"/>.</summary>
public sealed class MenuAudio : Behaviour
{
    /// <summary>The last click player whose object woke.</summary>
    public static MenuAudio? instance;

    /// <summary>The source whose clip is the click sound.</summary>
    public AudioSource? clickAudioSource;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Plays the click once, over whatever the source is playing.</summary>
    public void PlayButtonClick()
    {
        if (clickAudioSource.Exists() && clickAudioSource!.Clip is { } clip) clickAudioSource.PlayOneShot(clip);
    }
}
