using Playroom.Platform.Logging;

namespace Playroom.Platform.Tweens;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Append puts a tween after everything so
/// far, Join starts it with the tween added last, Insert at a given time. A tween in a sequence is
/// driven by it alone; it captures its start value when its turn comes.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<SequenceItem> items = new();
    SequenceItem[] ordered = Array.Empty<SequenceItem>();
    double lastStart;

    internal Sequence() : base(0f, Ease.Linear) { }

    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Starts <paramref name="tween"/> together with the tween appended, joined or inserted last.</summary>
    public Sequence Join(Tween tween) => Place(lastStart, tween);

    public Sequence Insert(float atSeconds, Tween tween) => Place(CheckTime(atSeconds), tween);

    public Sequence AppendInterval(float seconds)
    {
        CheckOpen();
        Duration += CheckTime(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(Duration, callback);

    public Sequence InsertCallback(float atSeconds, Action callback) => PlaceCallback(CheckTime(atSeconds), callback);

    internal IEnumerable<Tween> Children()
    {
        foreach (var item in items)
            if (item.Tween is { } t) yield return t;
    }

    private protected override void Begin()
    {
        // Stable by time, so items at the same moment keep the order they were added in.
        ordered = items.OrderBy(i => i.At).ToArray();
    }

    private protected override void Apply(float eased) => ShowAt((double)eased * Duration, PlayingBackward);

    private protected override void OnRoundEnd(int round)
    {
        // A round boundary crossed inside one frame still shows the end of the round, so its
        // callbacks run and its tweens report their end before the next round begins.
        var backward = LoopType == LoopType.Yoyo && round % 2 == 1;
        if (!backward) ShowAt(Duration, false);
        if (LoopType == LoopType.Restart)
        {
            // Later tweens first, so where two tweens move one value the earlier one's start wins.
            for (var i = ordered.Length - 1; i >= 0; i--)
            {
                if (ordered[i].Tween is not { } t) continue;
                t.Rewind();
                ordered[i].Rewound = ordered[i].At > 0;
            }
        }
        foreach (var item in ordered) item.Done = false;
    }

    private protected override void OnStopped(bool completed)
    {
        foreach (var t in Children())
        {
            if (completed) t.MarkCompleted();
            else t.Kill();
        }
    }

    void ShowAt(double position, bool backward)
    {
        // Tweens whose turn has not come (again) go back to their start first, later ones first,
        // so where two tweens move one value the earlier one's start wins; then the tweens whose
        // turn has come show, in timeline order, so the one playing now has the last word.
        for (var i = ordered.Length - 1; i >= 0; i--)
        {
            var item = ordered[i];
            if (item.Tween is not { } waiting || position >= item.At) continue;
            if (!waiting.IsActive || !waiting.HasBegun || item.Rewound) continue;
            waiting.GoTo(0);
            item.Rewound = true;
        }

        // What the frame passed (callbacks, tweens reaching their end) runs in the order of the
        // moments it belongs to, so a long frame or a jump to the end calls things as small steps would.
        var due = new List<(double At, Action Run)>();
        foreach (var item in ordered)
        {
            if (position < item.At) continue;
            if (item.Callback is { } callback)
            {
                if (item.Done || backward) continue;
                item.Done = true;
                due.Add((item.At, callback));
                continue;
            }
            var child = item.Tween!;
            if (!child.IsActive) continue;
            if (!child.IsTargetAlive())
            {
                child.Kill();
                continue;
            }
            item.Rewound = false;
            if (child.GoTo(position - item.At) && !item.Done && !backward)
            {
                item.Done = true;
                due.Add((item.At + child.TotalDuration, child.FireComplete));
            }
        }
        foreach (var (_, run) in due.OrderBy(d => d.At)) Run(run);
    }

    Sequence Place(double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckOpen();
        if (ReferenceEquals(tween, this)) throw new ArgumentException("a sequence cannot hold itself", nameof(tween));
        if (tween.Parent is not null) throw new ArgumentException("the tween is already in a sequence", nameof(tween));
        if (!tween.IsActive || tween.HasBegun) throw new ArgumentException("only a tween that has not started can go into a sequence", nameof(tween));
        if (tween.Loops < 0) throw new ArgumentException("a tween that loops for ever has no end to put in a sequence", nameof(tween));
        tween.Parent = this;
        items.Add(new SequenceItem(at, tween, null));
        lastStart = at;
        Duration = (float)Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    Sequence PlaceCallback(double at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckOpen();
        items.Add(new SequenceItem(at, null, callback));
        Duration = (float)Math.Max(Duration, at);
        return this;
    }

    void CheckOpen()
    {
        if (HasBegun || !IsActive) throw new InvalidOperationException("a sequence cannot change once it has started");
    }

    static float CheckTime(float seconds)
    {
        if (float.IsNaN(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "times in a sequence are zero or more");
        return seconds;
    }

    static void Run(Action callback)
    {
        try { callback(); }
        catch (Exception e) { EngineLog.LogError($"a sequence callback failed: {e.Message}"); }
    }
}
