/*
 * Checks two things about an AudioSource: the ClipFinished event, which lets a handler chain clips
 * into a playlist, and the way distance to the listener lowers the gain. The fade is tested first
 * as plain arithmetic in DistanceFade.Gain, then through the voices of a running HeadlessHost,
 * where moving or disabling the listener shows after the next step. Silent clips of known length
 * stand for the sounds.
 */
using System.Numerics;
using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tests.Audio;

public sealed class SpatialAndFinishTests
{
    static AudioClip Clip(double seconds, string name) => AudioClip.FromBytes(name, WavBytes.Silence(seconds));

    [Fact]
    public void A_playlist_moves_on_when_each_clip_ends_but_not_when_it_is_stopped_or_loops()
    {
        using var host = new HeadlessHost();
        var source = SceneObject.Create("Narrator").AddComponent<AudioSource>();
        var playlist = new Queue<AudioClip>(new[] { Clip(0.5, "one"), Clip(0.25, "two"), Clip(1, "three") });
        var finished = new List<string>();
        // The handler swaps the clip and calls Play from inside the event, so the source must
        // already be finished with the old clip when it raises it. With the queue empty it
        // returns, and the source stays stopped.
        source.ClipFinished += (s, clip) =>
        {
            finished.Add($"{clip.Name}@{host.Engine.Clock.Time:0.00}");
            if (playlist.Count == 0) return;
            s.Clip = playlist.Dequeue();
            s.Play();
        };
        source.Clip = playlist.Dequeue();
        source.Play();
        // The click ends at 0.1 s, so an event raised for it would appear first in the list and
        // also move the playlist on too early.
        source.PlayOneShot(Clip(0.1, "click")); // one-shots do not count

        host.StepSeconds(1.0, 0.05f);
        Assert.Equal(new[] { "one@0.50", "two@0.75" }, finished); // the next starts in the frame the last one ends: no gap
        Assert.Equal("three", source.Clip!.Name);
        // "three" began at 0.75 s and is cut off at 1.0 s, a quarter of the way in; a stop is not
        // a finish.
        source.Stop();
        host.StepSeconds(2, 0.05f);
        Assert.Equal(2, finished.Count);

        source.Loop = true;
        source.Play();
        // Three seconds take the 1 s clip round its loop repeatedly, and no wrap raises the event.
        host.StepSeconds(3, 0.05f);
        Assert.Equal(2, finished.Count);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// Logarithmic gain is near / distance, with the distance held between near and far: 1 / 4 =
    /// 0.25. Linear falls evenly from near to far: (100 - 50.5) / 99 = 0.5. Blend then mixes
    /// between full volume and that result, so half of 0.25 and half of 1 make 0.625. A NaN
    /// distance is silent here instead of spreading into the gain.
    /// </summary>
    [Theory]
    // rolloff, distance, near, far, blend, gain
    [InlineData(AudioRolloff.Logarithmic, 0.5f, 1f, 100f, 1f, 1f)]
    [InlineData(AudioRolloff.Logarithmic, 4f, 1f, 100f, 1f, 0.25f)]
    [InlineData(AudioRolloff.Logarithmic, 400f, 1f, 100f, 1f, 0.01f)] // held at the far distance
    [InlineData(AudioRolloff.Linear, 50.5f, 1f, 100f, 1f, 0.5f)]
    [InlineData(AudioRolloff.Linear, 150f, 1f, 100f, 1f, 0f)]
    [InlineData(AudioRolloff.Linear, 150f, 1f, 100f, 0f, 1f)]      // 2D: distance means nothing
    [InlineData(AudioRolloff.Logarithmic, 4f, 1f, 100f, 0.5f, 0.625f)]
    [InlineData(AudioRolloff.Linear, 5f, 10f, 2f, 1f, 1f)]         // far below near: near wins
    [InlineData(AudioRolloff.Linear, float.NaN, 1f, 10f, 1f, 0f)]
    public void Volume_fades_with_distance_as_the_rolloff_and_blend_say(AudioRolloff rolloff, float distance, float near, float far, float blend, float gain) =>
        Assert.Equal(gain, DistanceFade.Gain(rolloff, distance, near, far, blend), 4);

    [Fact]
    public void A_3d_source_is_heard_by_its_distance_from_the_listener_and_a_2d_one_is_not()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition("Room", _ => { }));
        host.Scenes.LoadNow("Room");
        var ears = SceneObject.Create("Camera");
        ears.AddComponent<AudioListener>();
        var near = SceneObject.Create("Bird").AddComponent<AudioSource>();
        near.SpatialBlend = 1;
        near.Transform.Position = new Vector3(0, 0, -2);
        near.Clip = Clip(5, "song");
        var flat = SceneObject.Create("Music").AddComponent<AudioSource>();
        flat.Transform.Position = new Vector3(0, 0, -50);
        flat.Clip = Clip(5, "music");
        near.Play(); flat.Play();
        host.Step();
        // The voices come in the order they were played. The bird is 2 away, giving 1 / 2; the
        // music keeps the default blend and stays at 1 although it is 50 away.
        Assert.Equal(new[] { 0.5f, 1f }, AudioSystem.Current.Voices.Select(v => v.Gain));

        ears.Transform.Position = new Vector3(0, 0, -6); // 4 away
        host.Step();
        Assert.Equal(new[] { 0.25f, 1f }, AudioSystem.Current.Voices.Select(v => v.Gain));

        ears.SetActive(false); // no listener: heard as a 2D sound
        host.Step();
        Assert.Equal(new[] { 1f, 1f }, AudioSystem.Current.Voices.Select(v => v.Gain));
    }
}
