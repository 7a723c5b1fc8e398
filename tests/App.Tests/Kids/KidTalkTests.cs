/*
 * Plays the talk between the two kids of the menu room from button press to last line, and checks
 * the order of the lines, the button icon, the music level and the ways a talk is stopped. The
 * constructor only registers the scenes; Enter lays out the clips, loads the room and starts
 * recording finished clips, so it has to come before any press or message. A talk starts by the
 * button or by a MessageBroker message, and then moves on only as the host clock is stepped.
 * KidTalkAudio and RateApp expose their state as static members, which the tests read directly.
 */
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Audio;
using Playroom.App.Shell.Kids;
using Playroom.App.Shell.Voice;
using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.Scenes.Rooms;

namespace Playroom.App.Tests.Kids;

/// <summary>Mia and Leo of the menu room, with their clips laid out as the voice pack would give them, on the stepped clock.</summary>
public sealed class KidTalkTests : IDisposable
{
    readonly HeadlessHost host;
    /// <summary>
    /// Narration lines that played to their end, in order. A line that is stopped halfway is
    /// expected to be absent, which is how the stop tests tell a cut from a finished talk.
    /// </summary>
    readonly List<string> spoken = new();
    /// <summary>
    /// Every finished clip of either kid, idle sounds included.
    /// </summary>
    readonly List<string> heard = new();
    /// <summary>
    /// This and the fields below are filled when the room scene is built, so they are null until
    /// Enter has loaded it.
    /// </summary>
    Button talk = null!;
    Image icon = null!;
    Sprite play = null!;
    Sprite pause = null!;
    SceneObject mia = null!;
    SceneObject leo = null!;

    public KidTalkTests()
    {
        host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition("Room", scene => BindingSceneBuilder.Build(scene, () =>
        {
            var button = UiObjects.Create("Play Music Button");
            talk = button.AddComponent<Button>();
            button.AddComponent<BindingButton>();
            icon = UiObjects.Create("Icon", button).AddComponent<Image>();
            icon.Sprite = play = new Sprite(Texture.Solid(Color.White, 4));
            var hidden = UiObjects.Create("Pause Music Button");
            hidden.AddComponent<Button>();
            // The inactive pause button supplies the sprite that the visible button takes on
            // during a talk. Separate sprite objects let Assert.Same tell the two states apart.
            UiObjects.Create("Icon", hidden).AddComponent<Image>().Sprite = pause = new Sprite(Texture.Solid(Color.Black, 4));
            hidden.AddComponent<BindingButton>();
            hidden.SetActive(false);
            SceneObject.Create("Sound Levels").AddComponent<SetSound>();
            var room = SceneObject.Create("Room_main");
            (mia, leo) = TalkingKids.AddTo(room, new Vector3(2, 3, 7));
        })));
        // An empty scene whose only use is to make the room unload.
        host.Scenes.Register(new SceneDefinition("Elsewhere", _ => { }));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Lays out one clip per given name, each 44100 * 2 samples at 44100 Hz, or 2 s, so a full talk
    /// of three lines lasts 6 s. The clips are set before the scene loads, and the set-up time is
    /// stepped through before the handlers are attached. Names left out act as clips missing from
    /// the pack.
    /// </summary>
    void Enter(params string[] clips)
    {
        VoicePackClips.Laid = clips.ToDictionary(c => c, c => AudioClip.Create(c, 44100 * 2, 1, 44100));
        host.Scenes.LoadNow("Room");
        host.StepSeconds(KidTalkAudio.SetUpSeconds + 0.05);
        foreach (var kid in new[] { mia, leo })
            kid.GetComponentInChildren<AudioSource>()!.ClipFinished += (_, clip) => { heard.Add(clip.Name); if (NarrationLines.All.Contains(clip.Name)) spoken.Add(clip.Name); };
    }

    AudioSource Voice(SceneObject kid) => kid.GetComponentInChildren<AudioSource>()!;

    void Press()
    {
        talk.Press();
        // The starter waits out its running animation (at most one idle sway) before the talk begins.
        host.StepSeconds(4.5);
    }

    [Fact]
    public void One_press_plays_the_three_lines_in_order_with_the_music_lowered_and_then_all_is_back()
    {
        Enter(NarrationLines.KidHello, NarrationLines.KidReply, NarrationLines.KidGo);
        talk.Press();
        Assert.Same(pause, icon.Sprite);
        Assert.True(RateApp.startTimer);
        // The start waits for the running idle animation, so its moment varies; stepping until the
        // flag is set gives the checks below a fixed starting point.
        Assert.True(host.StepUntil(() => KidTalkAudio.isPlaying, 5));
        Assert.Equal(NarrationLines.KidHello, Voice(mia).Clip!.Name);
        host.StepSeconds(SetSound.FadeSeconds + 0.1);
        // The mixer holds decibels and QuietShare is a gain, so the level is converted and
        // compared to two decimals.
        Assert.Equal(SetSound.QuietShare, Decibels.ToGain(MusicDb()), 2);

        host.StepSeconds(6);
        Assert.Equal(new[] { NarrationLines.KidHello, NarrationLines.KidReply, NarrationLines.KidGo }, spoken);
        host.StepSeconds(0.1);
        Assert.False(KidTalkAudio.isPlaying);
        // Back at the first line, so the next talk starts from the beginning.
        Assert.Equal(0, KidTalkAudio.currentTalkIndex);
        Assert.Same(play, icon.Sprite);
        host.StepSeconds(SetSound.FadeSeconds + 0.1);
        Assert.Equal(1f, Decibels.ToGain(MusicDb()), 2);
    }

    [Fact]
    public void A_missing_clip_passes_its_turn_on_and_the_talk_still_ends()
    {
        // The reply is left out: the talk must go from the first line to the third without waiting
        // for a clip that never finishes.
        Enter(NarrationLines.KidHello, NarrationLines.KidGo);
        Press();
        host.StepSeconds(6);
        Assert.Equal(new[] { NarrationLines.KidHello, NarrationLines.KidGo }, spoken);
        Assert.False(KidTalkAudio.isPlaying);
        Assert.Same(play, icon.Sprite);
    }

    [Fact]
    public void With_no_clip_at_all_the_talk_ends_at_once_instead_of_hanging()
    {
        Enter();
        Press();
        host.StepSeconds(0.2);
        Assert.Empty(spoken);
        Assert.False(KidTalkAudio.isPlaying);
    }

    [Fact]
    public void A_press_during_the_talk_stops_it_at_once()
    {
        Enter(NarrationLines.KidHello, NarrationLines.KidReply, NarrationLines.KidGo);
        Press();
        Assert.True(Voice(mia).IsPlaying);
        talk.Press();
        Assert.False(Voice(mia).IsPlaying);
        // Longer than a whole talk, so lines that carried on after the stop would have finished
        // and been recorded.
        host.StepSeconds(8);
        Assert.Empty(spoken);
        Assert.False(KidTalkAudio.isPlaying);
    }

    [Fact]
    public void A_second_press_before_the_talk_begins_takes_the_start_back()
    {
        Enter(NarrationLines.KidHello, NarrationLines.KidReply, NarrationLines.KidGo);
        talk.Press();
        // Comes with no step in between, while the start is still waiting for the animation, so it
        // cancels the pending start and the icon goes back to play.
        talk.Press();
        Assert.Same(play, icon.Sprite);
        host.StepSeconds(8);
        Assert.Empty(spoken);
        Assert.False(KidTalkAudio.isPlaying);
    }

    [Fact]
    public void Two_starts_within_the_settling_time_open_one_talk()
    {
        Enter(NarrationLines.KidHello, NarrationLines.KidReply, NarrationLines.KidGo);
        MessageBroker.InvokeStr(KidTalkAudio.StartTalkMessage);
        host.StepSeconds(0.01);
        // Sent 0.01 s after the first. A second talk would add lines to spoken, and the exact
        // comparison below would fail.
        MessageBroker.InvokeStr(KidTalkAudio.StartTalkMessage);
        host.StepSeconds(8);
        Assert.Equal(new[] { NarrationLines.KidHello, NarrationLines.KidReply, NarrationLines.KidGo }, spoken);
    }

    [Fact]
    public void A_pack_scene_starting_stops_the_talk_and_a_left_menu_hears_no_more_messages()
    {
        Enter(NarrationLines.KidHello, NarrationLines.KidReply, NarrationLines.KidGo);
        Press();
        MessageBroker.InvokeStr(KidTalkAudio.StopAllAudioMessage);
        Assert.False(Voice(mia).IsPlaying);
        host.StepSeconds(0.1);
        Assert.False(KidTalkAudio.isPlaying);

        host.Scenes.LoadNow("Elsewhere");
        host.Step();
        // The kids are gone with their scene: their subscriptions went with them.
        MessageBroker.InvokeStr(KidTalkAudio.StartTalkMessage);
        Assert.False(KidTalkAudio.isPlaying);
    }

    [Fact]
    public void Idle_kids_wave_with_their_own_sounds_and_keep_quiet_while_the_talk_runs()
    {
        Enter(NarrationLines.KidHello, NarrationLines.KidReply, NarrationLines.KidGo);
        host.StepSeconds(8.5);
        Assert.Contains("Kid Giggle", heard);
        Assert.Contains("Kid Hum", heard);

        // Drops the idle sounds heard so far. After this, heard can equal spoken only if no idle
        // sound finished between the narration lines.
        heard.Clear();
        Press();
        host.StepSeconds(5);
        Assert.Equal(spoken, heard);
    }

    /// <summary>
    /// Asserts that the level exists, since a failed read would otherwise hand back a number that
    /// could pass for a real level.
    /// </summary>
    float MusicDb()
    {
        Assert.True(AppMixer.Current.Mixer.GetFloat(AppMixer.MusicLevel, out var db));
        return db;
    }
}
