using Playroom.Platform.Hosting;

namespace Playroom.Platform.Routines;

/// <summary>
/// The waits a routine yields. Yielding null waits one frame; yielding another routine or an iterator
/// waits for it to finish; yielding a task waits for it to complete.
/// </summary>
public static class Wait
{
    public static readonly object NextFrame = new NextFrameWait();
    public static readonly object EndOfFrame = new EndOfFrameWait();

    /// <summary>Game-time seconds (scaled by the clock's time scale).</summary>
    public static IWait Seconds(float seconds) => new SecondsWait(Engine.Current.Clock, seconds, false);

    /// <summary>Real seconds, unaffected by time scale.</summary>
    public static IWait RealSeconds(float seconds) => new SecondsWait(Engine.Current.Clock, seconds, true);

    public static IWait Until(Func<bool> condition) => new PredicateWait(condition, true);
    public static IWait While(Func<bool> condition) => new PredicateWait(condition, false);

    internal sealed class NextFrameWait { }
    internal sealed class EndOfFrameWait { }

    sealed class SecondsWait : IWait
    {
        readonly Time.FrameClock clock;
        readonly bool real;
        readonly double until;

        public SecondsWait(Time.FrameClock clock, float seconds, bool real)
        {
            this.clock = clock;
            this.real = real;
            until = (real ? clock.UnscaledTime : clock.Time) + seconds;
        }

        public bool KeepWaiting() => (real ? clock.UnscaledTime : clock.Time) < until - 1e-6;
    }

    sealed class PredicateWait(Func<bool> condition, bool until) : IWait
    {
        public bool KeepWaiting() => condition() != until;
    }
}
