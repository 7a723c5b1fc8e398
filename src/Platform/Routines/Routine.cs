using System.Collections;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Routines;

/// <summary>A running frame-stepped routine; yield it from another routine to wait until it ends.</summary>
public sealed class Routine : IWait
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal object? Current;
    internal long ReadyAfterFrame;
    internal bool AtEndOfFrame;

    public Behaviour? Host { get; }
    public bool IsRunning { get; internal set; } = true;

    internal Routine(IEnumerator body, Behaviour? host)
    {
        Frames.Push(body);
        Host = host;
    }

    bool IWait.KeepWaiting() => IsRunning;
}
