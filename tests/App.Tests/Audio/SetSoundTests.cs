/*
 * Pins down how SetSound maps saved levels from 0 to 1 onto mixer decibels, how sliders store
 * them, and how the static mute and quiet operations fade them. Most tests build a SoundStage,
 * enter "Room" so that a SetSound instance exists, act through a slider or a static call, then
 * step time and read the mixer. Slider changes are checked at once, fades only after enough
 * frames. The saved level in the store is what a fade returns to, so muting must not change it.
 */
using Playroom.App.Shell.Audio;
using Playroom.App.Tests.Audio.Fixtures;
using Playroom.Platform.Audio;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;

namespace Playroom.App.Tests.Audio;

public sealed class SetSoundTests
{
    /// <summary>
    /// In decibels. It absorbs the rounding of the expected values, such as -6.0206 for half level.
    /// </summary>
    const float Tolerance = 0.01f;

    [Fact]
    public void A_first_start_sets_every_parameter_to_full_level_and_the_sliders_to_one()
    {
        using var stage = new SoundStage();
        // Moves the mixer away from full level first, so the zeros expected below can only come
        // from SetSound and not from the mixer's starting state.
        stage.SetAll(-30f);

        stage.Enter();

        Assert.All(new[] { AppMixer.MusicLevel, AppMixer.VoiceLevel, AppMixer.FXLevel, AppMixer.UILevel },
            p => Assert.Equal(0f, stage.Db(p), Tolerance));
        Assert.Equal(new[] { 1f, 1f, 1f }, new[] { stage.Music.Value, stage.Voice.Value, stage.FX.Value });
        // Showing the saved levels on the sliders stores nothing.
        Assert.False(stage.Host.Engine.Store.HasKey(SetSound.MusicKey));
        Assert.False(stage.Host.Engine.Store.HasKey(SetSound.FXKey));
    }

    /// <summary>
    /// The level becomes 20 * log10(level): 0.5 gives -6.0206 and 0.25 gives -12.0412. Zero has no
    /// finite logarithm, so it is pinned to -80. Only three levels are saved, yet UILevel is
    /// expected to match because it follows the effects level.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.25f, -12.0412f)]
    [InlineData(0f, -80f)]
    public void Saved_levels_are_applied_in_decibels_with_level_zero_at_the_mute_level(float level, float decibels)
    {
        using var stage = new SoundStage(s => s.Level("MusicLevel", level).Level("VoiceLevel", level).Level("FXLevel", level));

        stage.Enter();

        Assert.Equal(decibels, stage.Db("MusicLevel"), Tolerance);
        Assert.Equal(decibels, stage.Db("VoiceLevel"), Tolerance);
        Assert.Equal(decibels, stage.Db("FXLevel"), Tolerance);
        Assert.Equal(decibels, stage.Db("UILevel"), Tolerance);
        Assert.Equal(level, stage.Music.Value);
    }

    [Fact]
    public void The_effects_slider_moves_effects_and_ui_together_and_muting_effects_fades_only_effects()
    {
        using var stage = new SoundStage();
        stage.Enter();

        stage.FX.Value = 0.5f;

        Assert.Equal(0.5f, stage.Host.Engine.Store.GetFloat(SetSound.FXKey));
        Assert.Equal(-6.0206f, stage.Db("FXLevel"), Tolerance);
        Assert.Equal(-6.0206f, stage.Db("UILevel"), Tolerance);

        SetSound.MuteFX(true);
        stage.Host.StepSeconds(0.5);
        // Halfway through the fade from -6 to -80 dB. The wide range only proves that the fade has
        // begun and has not ended, whatever the ease.
        Assert.InRange(stage.Db("FXLevel"), -79f, -7f);
        // Together with the first half second this makes 1.05 s, just past the one-second fade.
        // The other tests wait the same 1.05 s in one go.
        stage.Host.StepSeconds(0.55);

        Assert.Equal(-80f, stage.Db("FXLevel"), Tolerance);
        Assert.Equal(-6.0206f, stage.Db("UILevel"), Tolerance);
    }

    [Theory]
    [InlineData("music")]
    [InlineData("voice")]
    public void Music_and_voice_sliders_store_and_apply_their_own_level(string which)
    {
        using var stage = new SoundStage();
        stage.Enter();
        var (slider, key) = which == "music" ? (stage.Music, "MusicLevel") : (stage.Voice, "VoiceLevel");
        var other = which == "music" ? "VoiceLevel" : "MusicLevel";

        slider.Value = 0.25f;

        Assert.Equal(0.25f, stage.Host.Engine.Store.GetFloat(key));
        Assert.Equal(-12.0412f, stage.Db(key), Tolerance);
        Assert.Equal(0f, stage.Db(other), Tolerance);
        // The untouched slider must leave no key behind, which shows that a change stores its own
        // level and not both.
        Assert.False(stage.Host.Engine.Store.HasKey(other));
    }

    /// <summary>
    /// No level is saved, so full level 1 applies: a quarter of it is 0.25, or -12.0412 dB, and the
    /// return goes to 0 dB.
    /// </summary>
    [Fact]
    public void Quieter_music_is_a_quarter_of_the_saved_level_and_comes_back_to_it()
    {
        using var stage = new SoundStage();
        stage.Enter();

        SetSound.QuiteMusic(true);
        stage.Host.StepSeconds(1.05);
        Assert.Equal(-12.0412f, stage.Db("MusicLevel"), Tolerance);

        SetSound.QuiteMusic(false);
        stage.Host.StepSeconds(1.05);
        Assert.Equal(0f, stage.Db("MusicLevel"), Tolerance);
    }

    [Fact]
    public void Unmuting_returns_to_the_saved_level_after_lowering_and_however_many_mutes()
    {
        using var stage = new SoundStage(s => s.Level("MusicLevel", 0.5f).Level("VoiceLevel", 0.5f));
        stage.Enter();
        // The fades read the saved levels, not what a slider shows now.
        stage.Music.SetValueWithoutNotify(0.1f);

        SetSound.QuiteMusic(true);
        stage.Host.StepSeconds(1.05);
        // Unmuting is called on music that was lowered, not muted. It must end at the saved 0.5,
        // which is -6.02 dB, and not at the lowered 0.125 (-18.06 dB) or at the slider's 0.1 (-20
        // dB).
        SetSound.MuteMusic(false);
        // Mutes are not counted: a single unmute undoes all three.
        SetSound.MuteVoice(true);
        SetSound.MuteVoice(true);
        SetSound.MuteVoice(true);
        stage.Host.StepSeconds(1.05);
        Assert.Equal(-80f, stage.Db("VoiceLevel"), Tolerance);
        SetSound.MuteVoice(false);
        stage.Host.StepSeconds(1.05);

        Assert.Equal(-6.0206f, stage.Db("MusicLevel"), Tolerance);
        Assert.Equal(-6.0206f, stage.Db("VoiceLevel"), Tolerance);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    public void A_fade_lasts_a_second_with_the_default_ease(Ease ease)
    {
        using var stage = new SoundStage();
        // Set before the fade begins, so that the fade started below picks it up.
        TweenRunner.DefaultEase = ease;
        stage.Enter();

        SetSound.MuteMusic(true);
        // Called between frames, the fade moves from the next one on: 30 frames are half of it.
        stage.Host.StepFrames(30);

        // The fade runs from 0 to -80 dB and the ease acts on the decibels. At half time linear
        // gives 0.5, so -40 dB, and InQuad gives 0.25, so -20 dB.
        Assert.Equal(-80f * Eases.Evaluate(ease, 0.5f), stage.Db("MusicLevel"), 0.05f);
        stage.Host.StepFrames(30);
        Assert.Equal(-80f, stage.Db("MusicLevel"), Tolerance);
    }

    [Fact]
    public void Without_a_live_menu_the_static_operations_change_nothing()
    {
        using var stage = new SoundStage();
        stage.Enter();
        stage.Enter("Elsewhere");
        // With the room gone, -3 dB is neither full level nor mute, so a fade that still ran would
        // show up as a change.
        stage.SetAll(-3f);

        SetSound.MuteMusic(true);
        SetSound.MuteVoice(true);
        SetSound.MuteFX(true);
        SetSound.QuiteMusic(true);
        stage.Host.StepSeconds(1.5);

        Assert.Null(SetSound.Instance);
        Assert.All(new[] { "MusicLevel", "VoiceLevel", "FXLevel" }, p => Assert.Equal(-3f, stage.Db(p), Tolerance));
    }

    [Fact]
    public void A_second_copy_in_the_scene_removes_itself_and_the_first_stays()
    {
        using var stage = new SoundStage(s => s.Level("MusicLevel", 0.5f), setSoundCopies: 2);
        stage.Enter();
        // One more frame lets the removal of the second copy complete before it is checked.
        stage.Host.Step();

        Assert.Same(stage.Copies[0], SetSound.Instance);
        Assert.False(stage.Copies[0].SceneObject.IsDestroyed);
        Assert.True(stage.Copies[1].SceneObject.IsDestroyed);
        // One listener means the removed copy left no handler on the slider; otherwise a change
        // would be handled twice.
        Assert.Equal(1, stage.Music.OnValueChanged.ListenerCount);
    }

    [Fact]
    public void Loading_the_menu_again_makes_a_new_instance_that_applies_the_saved_levels()
    {
        using var stage = new SoundStage();
        stage.Enter();
        var first = SetSound.Instance;
        // The slider stores 0.5, while the mute that follows only moves the mixer. The reloaded
        // scene therefore starts at -6.02 dB and not at the muted -80.
        stage.Music.Value = 0.5f;
        SetSound.MuteMusic(true);
        stage.Host.StepSeconds(1.05);
        Assert.Equal(-80f, stage.Db("MusicLevel"), Tolerance);

        stage.Enter("Elsewhere");
        stage.Enter();

        Assert.NotSame(first, SetSound.Instance);
        Assert.Equal(-6.0206f, stage.Db("MusicLevel"), Tolerance);
        Assert.Equal(0.5f, stage.Music.Value);
    }
}
