using Playroom.Platform.Animation;

namespace Playroom.App.Shell.Kids;

/// <summary>The small sums of the kids' conversation, apart from the scene so they are tested alone.</summary>
public static class KidTalkRules
{
    /// <summary>How long before the starter kid's running animation has played out, less a tenth of a second so the talk picks up on its last frames.</summary>
    public static float StartDelay(AnimatorStateInfo state)
    {
        if (state.Length <= 0) return 0f;
        var into = state.Loop ? state.Time % state.Length : Math.Min(state.Time, state.Length);
        return Math.Max(0f, state.Length - into - 0.1f);
    }
}
