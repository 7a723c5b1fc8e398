using Playroom.Platform.Animation;
using Playroom.Platform.Scenes;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>
/// The animator every animal runs: "Idle" loops; the trigger "action" plays the animal's own move
/// once and goes back to "Idle"; the trigger "reset" puts every moving part back to its rest pose
/// (as the builder left it) and goes back to "Idle". Either trigger works from any state.
/// </summary>
public static class AnimalMotion
{
    public const string Idle = "Idle";
    public const string Action = "action";
    public const string Reset = "reset";
    public const float ResetLength = 0.25f;

    public static AnimatorController Controller(AnimalRig r, string name)
    {
        var reset = RestClip(r);
        var c = new AnimatorController(name);
        c.AddState(Idle, loop: true, clip: r.Idle);
        c.AddState(Action, clip: r.Action);
        c.AddState(Reset, length: ResetLength, clip: reset);
        c.AddTrigger(Action).AddTrigger(Reset);
        c.AddTransition(null, Action).When(Action);
        c.AddTransition(null, Reset).When(Reset);
        c.AddTransition(Action, Idle).AfterExitTime();
        c.AddTransition(Reset, Idle).AfterExitTime();
        return c;
    }

    /// <summary>Holds every part that either clip moves at its rest place, turn and size.</summary>
    static AnimationClip RestClip(AnimalRig r)
    {
        var clip = new AnimationClip(Reset);
        var paths = r.Idle.Tracks.Concat(r.Action.Tracks).Select(t => t.Path).Distinct();
        foreach (var path in paths)
        {
            var part = path.Length == 0 ? r.Root.Transform : r.Root.Transform.Find(path);
            if (part is null) continue;
            var track = clip.Track(path);
            foreach (var t in new[] { 0f, ResetLength })
                track.MoveKey(t, part.LocalPosition).TurnKey(t, part.LocalEulerAngles).ScaleKey(t, part.LocalScale);
        }
        return clip;
    }
}
