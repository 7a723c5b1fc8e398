/*
 * Checks when an AudioSource starts, pauses, loops and ends by stepping the clock of a
 * HeadlessHost over silent WAV clips of known length. Each test creates its host before any
 * source, because scene objects and AudioSystem.Current belong to the one engine running in the
 * process. Results are read from two sides: IsPlaying and Time on the source, and the list of
 * voices in the audio system, where one-shots also appear.
 */
using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tests.Audio;

public sealed class AudioSourceTests
{
    private static AudioClip Clip(double seconds, string name = "beep") => AudioClip.FromBytes(name, WavBytes.Silence(seconds));

    private static AudioSource Speaker(AudioClip? clip = null)
    {
        var source = SceneObject.Create("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    [Fact]
    public void APlayingSource_EndsWhenItsClipsLengthHasPassed()
    {
        using var host = new HeadlessHost();
        var source = Speaker(Clip(1.0));

        source.Play();
        Assert.True(source.IsPlaying);
        // The steps stop at 0.98 s and then 1.02 s, so the end at 1 s is bracketed with 20 ms to
        // spare and frame rounding cannot decide the result.
        host.StepSeconds(0.98);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.98f, source.Time, 2);

        host.StepSeconds(0.04);
        Assert.False(source.IsPlaying);
        // A clip that has ended rewinds to zero instead of resting at its length, and its voice
        // leaves the list.
        Assert.Equal(0f, source.Time);
        Assert.Empty(AudioSystem.Current.Voices);
    }

    [Fact]
    public void ALoopingSource_WrapsAround_AndEndsAtTheClipsEndOnceTheLoopIsOff()
    {
        using var host = new HeadlessHost();
        var source = Speaker(Clip(1.0));
        source.Loop = true;
        source.Play();

        host.StepSeconds(2.5);
        Assert.True(source.IsPlaying);
        // 2.5 s over a 1 s clip is two whole passes and 0.5 s of the third.
        Assert.Equal(0.5f, source.Time, 2);

        source.Loop = false;
        // Switching the loop off lets the current pass finish: 0.5 + 0.48 = 0.98 s still plays,
        // and 0.04 s more crosses the end.
        host.StepSeconds(0.48);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.04);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_HoldsTheTime_AndUnPauseCarriesOnFromThere()
    {
        using var host = new HeadlessHost();
        var source = Speaker(Clip(1.0));
        source.Play();
        host.StepSeconds(0.25);

        source.Pause();
        // The pause lasts longer than the whole clip, so a clock that kept running would show up
        // in Time.
        host.StepSeconds(5);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 2);

        source.UnPause();
        // 0.25 s before the pause plus 0.73 s after it is 0.98 s, just short of the end.
        host.StepSeconds(0.73);
        Assert.True(source.IsPlaying);
        host.StepSeconds(0.04);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ATimeSetWhileStopped_IsWhereTheNextPlayStarts_AndPlayAgainStartsOver()
    {
        using var host = new HeadlessHost();
        var source = Speaker(Clip(1.0));
        source.Time = 0.75f;

        source.Play();
        host.StepSeconds(0.2);
        Assert.Equal(0.95f, source.Time, 2);

        // The start time set above served one Play only; playing again while already playing goes
        // back to zero, not to 0.75.
        source.Play();
        Assert.Equal(0f, source.Time);
        host.StepSeconds(0.5);
        Assert.True(source.IsPlaying);

        // Set during play, Time moves the running voice at once: 0.9 + 0.12 s passes the end.
        source.Time = 0.9f;
        host.StepSeconds(0.12);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShots_PlayOverTheClip_EndOnTheirOwn_AndStopEndsThemAll()
    {
        using var host = new HeadlessHost();
        var source = Speaker(Clip(2.0, "music"));
        source.Volume = 0.8f;
        var click = Clip(0.5, "click");

        source.PlayOneShot(click, 0.5f);
        // IsPlaying speaks for the source's own clip, so a one-shot alone leaves it false. The
        // one-shot's gain is the source volume times its own scale, 0.8 * 0.5 = 0.4.
        Assert.False(source.IsPlaying);
        Assert.Equal(0.4f, Assert.Single(AudioSystem.Current.Voices).Gain, 4);
        host.StepSeconds(0.52);
        Assert.Empty(AudioSystem.Current.Voices);

        source.Play();
        source.PlayOneShot(click);
        source.PlayOneShot(click);
        // The clip and two overlapping plays of the same click make three separate voices.
        Assert.Equal(3, AudioSystem.Current.Voices.Count);
        source.Stop();
        Assert.Empty(AudioSystem.Current.Voices);
        Assert.False(source.IsPlaying);

        source.Play();
        // This stop goes past the source, which must still report that it has ended and rewound.
        AudioSystem.Current.StopAll();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void DisablingOrDestroyingASource_StopsIt_AndADisabledSourceDoesNotStart()
    {
        using var host = new HeadlessHost();
        var source = Speaker(Clip(1.0));
        source.Play();

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.False(source.IsPlaying);

        source.Enabled = true;
        source.Play();
        SceneObject.Destroy(source.SceneObject);
        // The voice list is read after a step, which gives the engine a frame to carry out the
        // destruction.
        host.Step();
        Assert.Empty(AudioSystem.Current.Voices);
    }

    [Fact]
    public void PlayOnAwake_StartsTheClipWhenTheSceneStarts()
    {
        using var host = new HeadlessHost();
        AudioSource? source = null;
        host.Scenes.Register(new SceneDefinition("Room", _ =>
        {
            source = Speaker(Clip(1.0));
            // PlayOnAwake is set after AddComponent has returned, so the start has to come later
            // than the component's creation; the load and the step below provide it.
            source.PlayOnAwake = true;
        }));
        host.Scenes.LoadNow("Room");
        host.Step();

        Assert.True(source!.IsPlaying);
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Activating the object again starts the clip again without a call to Play.
        source.SceneObject.SetActive(true);
        Assert.True(source.IsPlaying);
    }
}
