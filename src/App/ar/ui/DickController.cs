/*
 * Awake picks up the audio source, Start wires the three buttons to it, and each click moves
 * narration and ambient sound in opposite directions before swapping the buttons.
 */
using Playroom.Platform.Audio;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Ar.Ui;

/// <summary>A narration player for scenes that carry their narration on the controller's own audio source; it pauses the ambient sound while it plays.</summary>
public sealed class DickController : Behaviour
{
    /// <summary>
    /// Static, so the controller that woke last supplies the source that the click handlers read at
    /// click time.
    /// </summary>
    static AudioSource? narration;

    public Button? playButton, pauseButton, stopButton;

    protected override void Awake() => narration = SceneObject.GetComponent<AudioSource>();

    protected override void OnDestroy()
    {
        // Clears the shared source only if it sits on this object, so a later controller's source
        // survives this one's destruction.
        if (narration is not null && narration.SceneObject == SceneObject) narration = null;
    }

    protected override void Start()
    {
        playButton?.OnClick.AddListener(() =>
        {
            narration?.Play();
            AmbientSound.instance?.PauseAmbient();
            Show(playing: true);
        });
        pauseButton?.OnClick.AddListener(() =>
        {
            narration?.Pause();
            AmbientSound.instance?.PlayAmbient();
            Show(playing: false);
        });
        stopButton?.OnClick.AddListener(() =>
        {
            narration?.Stop();
            AmbientSound.instance?.PlayAmbient();
            Show(playing: false);
        });
    }

    /// <summary>
    /// Play and pause swap places, while stop is left as it is; nothing calls this before the first
    /// click.
    /// </summary>
    void Show(bool playing)
    {
        playButton?.SceneObject.SetActive(!playing);
        pauseButton?.SceneObject.SetActive(playing);
    }
}
