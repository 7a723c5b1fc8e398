using System.Numerics;
using Playroom.App.Shell.Kids;
using Playroom.Platform.Animation;

namespace Playroom.Scenes.Rooms;

/// <summary>
/// A kid's animator: it sways while idle and now and then waves; "Turn" and "StopTalk" turn it to
/// its friend to listen, "Talk" makes it talk (mouth and nods), "Back" returns it to idle. Every
/// clip poses every moving part, so no pose is left over from the clip before.
/// </summary>
public static class KidAnimations
{
    public const string Idle = "Idle";
    public const string Wave = "Wave";
    public const string Listen = "Listen";
    public const string Talking = "Talking";

    /// <summary>
    /// Makes one controller and drops it, on the calling thread: the first one a process makes costs
    /// several milliseconds of one-time set-up (the clips' code being made ready), which the boot
    /// takes off the main thread this way.
    /// </summary>
    public static void PrepareAhead() => Controller("Warm-up", 3f, 0f, 1);

    /// <param name="idleSeconds">One idle sway; the kids' differ, so they never move in step.</param>
    /// <param name="toFriend">How far the kid turns to face the other one, in degrees about the vertical.</param>
    public static AnimatorController Controller(string name, float idleSeconds, float toFriend, int tilt)
    {
        var c = new AnimatorController(name);
        c.AddTrigger(KidTalkAudio.TalkTrigger).AddTrigger(KidTalkAudio.StopTalkTrigger)
            .AddTrigger(KidTalkAudio.BackTrigger).AddTrigger(KidTalkAudio.TurnTrigger);
        c.AddState(Idle, loop: true, clip: IdleClip(idleSeconds, tilt));
        c.AddState(Wave, clip: WaveClip());
        c.AddState(Listen, loop: true, clip: ListenClip(toFriend, tilt));
        c.AddState(Talking, loop: true, clip: TalkClip(toFriend));
        c.DefaultState = Idle;
        // Two sways, then a wave.
        c.AddTransition(Idle, Wave).AfterExitTime(2f);
        c.AddTransition(Wave, Idle).AfterExitTime();
        c.AddTransition(null, Talking).When(KidTalkAudio.TalkTrigger);
        c.AddTransition(null, Listen).When(KidTalkAudio.StopTalkTrigger);
        c.AddTransition(null, Listen).When(KidTalkAudio.TurnTrigger);
        c.AddTransition(null, Idle).When(KidTalkAudio.BackTrigger);
        return c;
    }

    static AnimationClip IdleClip(float seconds, int tilt)
    {
        var clip = new AnimationClip(Idle);
        clip.Track("Figure", Interpolation.Smooth).MoveKey(0, Vector3.Zero).MoveKey(seconds / 2, new Vector3(0, 0.025f, 0)).MoveKey(seconds, Vector3.Zero)
            .TurnKey(0, Vector3.Zero).TurnKey(seconds, Vector3.Zero);
        clip.Track("Figure/Head", Interpolation.Smooth).TurnKey(0, Vector3.Zero).TurnKey(seconds / 2, new Vector3(0, 0, tilt * 6)).TurnKey(seconds, Vector3.Zero);
        return Posed(clip, seconds, turn: 0);
    }

    static AnimationClip WaveClip()
    {
        const float length = 2f;
        var clip = new AnimationClip(Wave);
        var arm = clip.Track("Figure/Arm Right", Interpolation.Smooth).TurnKey(0, new Vector3(0, 0, 12));
        for (var i = 0; i < 4; i++) arm.TurnKey(0.3f + i * 0.35f, new Vector3(0, 0, i % 2 == 0 ? 155 : 125));
        arm.TurnKey(length, new Vector3(0, 0, 12));
        clip.Track("Figure", Interpolation.Smooth).MoveKey(0, Vector3.Zero).MoveKey(0.25f, new Vector3(0, 0.08f, 0)).MoveKey(0.5f, Vector3.Zero).MoveKey(length, Vector3.Zero)
            .TurnKey(0, Vector3.Zero).TurnKey(length, Vector3.Zero);
        clip.Track("Figure/Head", Interpolation.Smooth).TurnKey(0, Vector3.Zero).TurnKey(0.6f, new Vector3(0, 0, -8)).TurnKey(length, Vector3.Zero);
        return Posed(clip, length, turn: 0);
    }

    static AnimationClip ListenClip(float toFriend, int tilt)
    {
        const float length = 2.4f;
        var clip = new AnimationClip(Listen);
        clip.Track("Figure/Head", Interpolation.Smooth).TurnKey(0, new Vector3(0, 0, tilt * 8)).TurnKey(length / 2, new Vector3(6, 0, tilt * 10)).TurnKey(length, new Vector3(0, 0, tilt * 8));
        return Posed(clip, length, toFriend);
    }

    static AnimationClip TalkClip(float toFriend)
    {
        const float length = 0.6f;
        var clip = new AnimationClip(Talking);
        clip.Track("Figure/Head/Mouth", Interpolation.Smooth).ScaleKey(0, Vector3.One).ScaleKey(0.15f, new Vector3(0.9f, 3.2f, 1)).ScaleKey(0.3f, Vector3.One)
            .ScaleKey(0.45f, new Vector3(0.9f, 2.4f, 1)).ScaleKey(length, Vector3.One);
        clip.Track("Figure/Head", Interpolation.Smooth).TurnKey(0, Vector3.Zero).TurnKey(0.3f, new Vector3(-7, 0, 0)).TurnKey(length, Vector3.Zero);
        clip.Track("Figure/Arm Left", Interpolation.Smooth).TurnKey(0, new Vector3(-40, 0, -30)).TurnKey(0.3f, new Vector3(-55, 0, -38)).TurnKey(length, new Vector3(-40, 0, -30));
        return Posed(clip, length, toFriend);
    }

    /// <summary>Holds every moving part the clip does not key at its rest pose (the figure turned by <paramref name="turn"/>).</summary>
    static AnimationClip Posed(AnimationClip clip, float length, float turn)
    {
        var figure = clip.Track("Figure");
        if (figure.Position.KeyCount == 0) figure.MoveKey(0, Vector3.Zero).MoveKey(length, Vector3.Zero);
        if (figure.Rotation.KeyCount == 0) figure.TurnKey(0, new Vector3(0, turn, 0)).TurnKey(length, new Vector3(0, turn, 0));
        Rest(clip.Track("Figure/Head"), Vector3.Zero, length);
        Rest(clip.Track("Figure/Arm Left"), new Vector3(0, 0, -12), length);
        Rest(clip.Track("Figure/Arm Right"), new Vector3(0, 0, 12), length);
        var mouth = clip.Track("Figure/Head/Mouth");
        if (mouth.Scale.KeyCount == 0) mouth.ScaleKey(0, Vector3.One).ScaleKey(length, Vector3.One);
        clip.Length = length;
        return clip;
    }

    static void Rest(TransformTrack track, Vector3 euler, float length)
    {
        if (track.Rotation.KeyCount == 0) track.TurnKey(0, euler).TurnKey(length, euler);
    }
}
