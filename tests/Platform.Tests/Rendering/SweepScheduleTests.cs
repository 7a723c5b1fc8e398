using Playroom.Platform.Rendering;

namespace Playroom.Platform.Tests.Rendering;

public sealed class SweepScheduleTests
{
    [Fact]
    public void A_new_scene_collects_and_sweeps_on_its_second_frame_a_staying_scene_every_so_many_frames()
    {
        var schedule = new SweepSchedule();
        object room = new(), world = new();
        var steps = new List<(object? Scene, SweepStep Step)>();
        void Frames(object? scene, int n) { for (var i = 0; i < n; i++) steps.Add((scene, schedule.Next(scene))); }

        Frames(null, SweepSchedule.Every);           // before any scene: only the periodic sweep
        Frames(room, SweepSchedule.Every + 2);       // a scene comes in, then stays
        Frames(world, 10);                           // a switch halfway restarts the count
        Frames(world, SweepSchedule.Every - 10);

        int At(object? scene, SweepStep step) => steps.FindIndex(s => s.Scene == scene && s.Step == step);
        var roomIn = SweepSchedule.Every;
        Assert.Equal(roomIn - 1, At(null, SweepStep.Sweep));
        Assert.Equal(SweepStep.None, steps[roomIn].Step);
        Assert.Equal(roomIn + 1, At(room, SweepStep.CollectAndSweep));
        Assert.Equal(roomIn + 1 + SweepSchedule.Every, At(room, SweepStep.Sweep));
        Assert.Equal(roomIn + SweepSchedule.Every + 3, At(world, SweepStep.CollectAndSweep));
        Assert.Equal(-1, At(world, SweepStep.Sweep));
        Assert.Equal(4, steps.Count(s => s.Step != SweepStep.None));

        // Two switches on following frames collect once, after the second; a scene seen before
        // counts as a switch (a reload is a new scene object anyway).
        Assert.Equal(
            [SweepStep.None, SweepStep.None, SweepStep.CollectAndSweep, SweepStep.None],
            new[] { schedule.Next(room), schedule.Next(world), schedule.Next(world), schedule.Next(world) });
    }
}
