using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.Platform.Tests.Hosting;

/// <summary>A behaviour whose Start awaits some work and notes where and when it carried on afterwards.</summary>
internal sealed class Waiter : Behaviour
{
    public Func<Task> Work { get; set; } = () => Task.CompletedTask;
    public int? ResumedOnThread { get; private set; }
    public long? ResumedOnFrame { get; private set; }
    public bool ResumedOnMainThread { get; private set; }

    protected internal override async void Start()
    {
        await Work();
        ResumedOnThread = Environment.CurrentManagedThreadId;
        ResumedOnFrame = Clock.FrameCount;
        ResumedOnMainThread = Engine.Current.MainThread.IsMainThread;
    }
}
