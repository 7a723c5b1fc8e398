/*
 * Covers the frame-time statistics: the percentile function by itself, then the summary text built
 * from added pairs of frame time and work time. Summary skips the slow first frames of a run, but
 * not those after a Restart.
 */
using Playroom.Platform.Hosting;

namespace Playroom.Platform.Tests.Hosting;

public sealed class FrameStatsTests
{
    private static double[] OneTo(int n) => Enumerable.Range(1, n).Select(i => (double)i).ToArray();

    /// <summary>
    /// The rank is p times the count, rounded up and at least 1: 3 × 0.34 = 1.02 gives rank 2. In
    /// doubles 100 × 0.07 comes out slightly above 7, so a bare ceiling would pick 8.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5, 1)]
    [InlineData(4, 0.5, 2)]
    [InlineData(5, 0.5, 3)]
    [InlineData(20, 0.95, 19)]
    [InlineData(100, 0.95, 95)]
    [InlineData(100, 0.07, 7)]
    [InlineData(100, 0.29, 29)]
    [InlineData(10, 0.0, 1)]
    [InlineData(10, 1.0, 10)]
    [InlineData(10, 0.01, 1)]
    [InlineData(3, 0.34, 2)]
    public void Percentile_IsTheNearestRank(int count, double p, double expected)
    {
        // Shuffled so the result cannot come from the input order.
        var values = OneTo(count).OrderBy(v => (v * 7919) % 101).ToArray();

        Assert.Equal(expected, FrameStats.Percentile(values, p));
    }

    [Fact]
    public void Percentile_OfNothingIsZero() => Assert.Equal(0, FrameStats.Percentile([], 0.5));

    [Fact]
    public void Summary_LeavesOutTheStartUpFrames()
    {
        var stats = new FrameStats();
        for (var i = 0; i < 10; i++) stats.Add(500, 400);
        for (var i = 0; i < 40; i++) stats.Add(16, 4);

        var summary = stats.Summary();

        // Count still includes the ten slow frames; only the summary leaves them out.
        Assert.Equal(50, stats.Count);
        Assert.Contains("frame time: median 16.00 ms, p95 16.00 ms, max 16.00 ms (40 frames)", summary);
        Assert.Contains("real work per frame: median 4.00 ms, p95 4.00 ms, max 4.00 ms", summary);
    }

    [Fact]
    public void Summary_after_a_restart_holds_only_what_followed_it()
    {
        var stats = new FrameStats();
        for (var i = 0; i < 40; i++) stats.Add(50, 40);
        stats.Restart();
        // This slower first frame must show up as the maximum, which proves nothing is skipped
        // after a restart. With 20 frames, p95 is rank 19, still 16.
        stats.Add(20, 10);
        for (var i = 0; i < 19; i++) stats.Add(16, 4);

        var summary = stats.Summary();

        Assert.Contains("frame time: median 16.00 ms, p95 16.00 ms, max 20.00 ms (20 frames)", summary);
        Assert.Contains("real work per frame: median 4.00 ms, p95 4.00 ms, max 10.00 ms", summary);
    }
}
