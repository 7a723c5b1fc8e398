/*
 * Holds one pending call: RoutineScheduler resolves the name here, then at the due time
 * reschedules or cancels the entry before invoking it.
 */
using System.Reflection;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Routines;

/// <summary>A behaviour's parameterless method called by name after a delay, optionally repeating.</summary>
internal sealed class TimedCall
{
    public readonly Behaviour Target;
    public readonly string MethodName;
    public readonly MethodInfo Method;
    /// <summary>
    /// Zero or less fires once.
    /// </summary>
    public readonly double RepeatSeconds;
    /// <summary>
    /// Clock time; repeats add to it, not to the firing time: 2.0 at rate 0.5 becomes 2.5.
    /// </summary>
    public double Due;
    public bool Cancelled;

    public TimedCall(Behaviour target, string methodName, MethodInfo method, double due, double repeatSeconds)
    {
        Target = target;
        MethodName = methodName;
        Method = method;
        Due = due;
        RepeatSeconds = repeatSeconds;
    }

    public static MethodInfo? FindMethod(Type type, string name)
    {
        // Reflection omits a base class's private methods, so each level is searched, most derived
        // first.
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null) return m;
        }
        return null;
    }
}
