using System.Numerics;
using Playroom.App.Shell.Audio;
using Playroom.App.Shell.Kids;
using Playroom.App.Shell.Voice;
using Playroom.Platform.Animation;
using Playroom.Platform.Audio;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Rooms;

/// <summary>
/// Mia and Leo, the two kids of the plain room, standing between the desk and the bookshelf and
/// facing the child, where the menu's buttons leave them in sight. Mia starts
/// the talk and has the last word; Leo answers in between. Each sways, waves now and then with a
/// little sound of its own, and turns to the other while they talk.
/// </summary>
public static class TalkingKids
{
    public static readonly Vector3 MiaAt = new(0.7f, 0f, -1.7f);
    public static readonly Vector3 LeoAt = new(2.35f, 0f, -1.95f);
    public const float Scale = 1.55f;

    public static (SceneObject Mia, SceneObject Leo) AddTo(SceneObject room, Vector3 camera)
    {
        var mia = Kid("Kid Mia", room, KidFigure.Girl, MiaAt, camera, KidAnimations.Controller("Mia", 3.2f, 28f, 1), KidSounds.Giggle());
        var leo = Kid("Kid Leo", room, KidFigure.Boy, LeoAt, camera, KidAnimations.Controller("Leo", 3.9f, -28f, -1), KidSounds.Hum());
        Line(mia, NarrationLines.KidHello, 0, KidTalkAudio.KidType.Trigger, last: false);
        Line(leo, NarrationLines.KidReply, 1, KidTalkAudio.KidType.Wait, last: false);
        Line(mia, NarrationLines.KidGo, 2, KidTalkAudio.KidType.Wait, last: true);
        return (mia, leo);
    }

    static SceneObject Kid(string name, SceneObject room, KidFigure.Look look, Vector3 at, Vector3 camera, AnimatorController controller, AudioClip sound)
    {
        var facing = camera - at;
        var yaw = MathF.Atan2(facing.X, facing.Z) * 180f / MathF.PI;
        var kid = KidFigure.Build(name, room, look, at, yaw);
        kid.Transform.LocalScale = new Vector3(Scale);
        var voice = SceneObject.Create("Voice", kid).AddComponent<AudioSource>();
        voice.OutputGroup = AppMixer.Current.Voice;
        kid.AddComponent<Animator>().Controller = controller;
        var giggle = kid.AddComponent<AnimatorStateSound>();
        giggle.state = KidAnimations.Wave;
        giggle.clip = sound;
        giggle.mixer = AppMixer.Current.FX;
        return kid;
    }

    static void Line(SceneObject kid, string clip, int index, KidTalkAudio.KidType type, bool last)
    {
        var line = kid.AddComponent<KidTalkAudio>();
        line.fileName = clip;
        line.talkIndex = index;
        line.kidType = type;
        line.last = last;
        line.mixer = AppMixer.Current.Voice;
    }
}
