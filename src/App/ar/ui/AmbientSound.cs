using Playroom.Platform.Audio;
using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.Ui;

/// <summary>The scene's ambient sound, on the audio source of its own object; a scene without a source plays nothing.</summary>
public sealed class AmbientSound : Behaviour
{
    public static AmbientSound? instance { get; private set; }

    public AudioSource? Source => SceneObject.GetComponent<AudioSource>();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void PlayAmbient() => Source?.Play();
    public void PauseAmbient() => Source?.Pause();
}
