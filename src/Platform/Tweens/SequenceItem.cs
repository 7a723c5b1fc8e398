namespace Playroom.Platform.Tweens;

/// <summary>One entry of a sequence's timeline: a tween or a callback at a time.</summary>
internal sealed class SequenceItem
{
    public SequenceItem(double at, Tween? tween, Action? callback)
    {
        At = at;
        Tween = tween;
        Callback = callback;
    }

    public double At { get; }
    public Tween? Tween { get; }
    public Action? Callback { get; }

    /// <summary>The callback has run, or the tween has reported its end, in this round of the sequence.</summary>
    public bool Done { get; set; }

    /// <summary>The tween has been put back to its start and waits for its turn again.</summary>
    public bool Rewound { get; set; }
}
