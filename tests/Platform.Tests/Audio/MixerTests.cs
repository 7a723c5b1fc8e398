/*
 * Checks the mixer's arithmetic from the bottom up: converting between levels and decibels, then
 * the named parameters that set a group's volume, then the gain that reaches a playing voice. That
 * gain is the product of the source's volume, its group's gain and the master's. The last test
 * reads it from the voice in AudioSystem and steps a HeadlessHost after each change, because a
 * playing voice picks up new settings with the frames.
 */
using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;

namespace Playroom.Platform.Tests.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// The level is an amplitude, so decibels are 20 * log10(level): 0.1 gives -20 and 0.0001 gives
    /// -80, the floor. Zero, negative numbers and NaN have no usable logarithm and land on that
    /// floor too.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.25f, -12.0412f)]
    [InlineData(0.1f, -20f)]
    [InlineData(2f, 6.0206f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(float.NaN, -80f)]
    public void LevelsToDecibels(float level, float decibels) => Assert.Equal(decibels, Decibels.FromLevel(level), 3);

    /// <summary>
    /// The way back is 10^(dB / 20), except that -80 and below give a true 0 rather than 0.0001, so
    /// a muted group is silent.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(20f, 10f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void DecibelsToGain(float decibels, float gain) => Assert.Equal(gain, Decibels.ToGain(decibels), 4);

    [Fact]
    public void ExposedParameters_AreSetAndReadInDecibels_WithinTheMixersRange()
    {
        var mixer = new AudioMixer("Main");
        var music = mixer.AddGroup("Music");
        mixer.ExposeVolume("MusicLevel", music);

        Assert.True(mixer.GetFloat("MusicLevel", out var db));
        Assert.Equal(0f, db);
        Assert.True(mixer.SetFloat("MusicLevel", -12f));
        Assert.True(mixer.GetFloat("MusicLevel", out db));
        Assert.Equal(-12f, db);
        Assert.Equal(-12f, music.VolumeDb);

        // A value out of range is held to -80..20 and still counts as set, so the call returns
        // true.
        Assert.True(mixer.SetFloat("MusicLevel", -500f));
        Assert.Equal(-80f, music.VolumeDb);
        Assert.Equal(0f, music.Gain);
        Assert.True(mixer.SetFloat("MusicLevel", 99f));
        Assert.Equal(20f, music.VolumeDb);

        // An unknown name or a NaN is reported by false, while wiring mistakes, such as a name
        // used twice or a group of another mixer, throw.
        Assert.False(mixer.SetFloat("VoiceLevel", 0f));
        Assert.False(mixer.GetFloat("VoiceLevel", out _));
        Assert.False(mixer.SetFloat("MusicLevel", float.NaN));
        Assert.Throws<ArgumentException>(() => mixer.ExposeVolume("MusicLevel", mixer.Master));
        Assert.Throws<ArgumentException>(() => mixer.ExposeVolume("Other", new AudioMixer("B").Master));
    }

    [Fact]
    public void ASourcesGain_IsItsVolumeTimesItsGroupsParameters_AndFollowsThemEachFrame()
    {
        using var host = new HeadlessHost();
        var mixer = new AudioMixer("Main");
        var voice = mixer.AddGroup("Voice");
        mixer.ExposeVolume("VoiceLevel", voice);
        mixer.ExposeVolume("MasterLevel", mixer.Master);
        var source = SceneObject.Create("Narrator").AddComponent<AudioSource>();
        source.Clip = AudioClip.FromBytes("line", WavBytes.Silence(5));
        source.OutputGroup = voice;
        source.Volume = 0.5f;
        mixer.SetFloat("VoiceLevel", Decibels.FromLevel(0.5f));

        source.Play();
        var playing = Assert.Single(AudioSystem.Current.Voices);
        // 0.5 of volume times 0.5 of the group, with the master still at 1; halving the master
        // below gives 0.125.
        Assert.Equal(0.25f, playing.Gain, 4);

        mixer.SetFloat("MasterLevel", Decibels.FromLevel(0.5f));
        host.Step();
        Assert.Equal(0.125f, playing.Gain, 4);

        source.Mute = true;
        host.Step();
        Assert.Equal(0f, playing.Gain);
        source.Mute = false;

        // The way the menu mutes a group: a one-second fade of its parameter to the mute level.
        mixer.TweenFloat("VoiceLevel", Decibels.Mute, 1f);
        // The fade runs on the host's clock, so stepping just past its one second completes it.
        // The 5 s clip is still far from its end, which shows that silence does not stop a source.
        host.StepSeconds(1.02);
        Assert.True(mixer.GetFloat("VoiceLevel", out var db));
        Assert.Equal(-80f, db);
        Assert.Equal(0f, playing.Gain);
        Assert.True(source.IsPlaying);
    }
}
