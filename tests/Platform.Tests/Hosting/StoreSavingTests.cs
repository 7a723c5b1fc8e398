/*
 * Tests what happens when the key-value store cannot be written: how often saving is retried, what
 * is logged, and that the engine keeps running. Two tests drive a real engine against a folder
 * made unwritable, and one feeds SaveSchedule its own clock values to check the pauses alone.
 */
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Storage;
using Playroom.Platform.Tests.Storage;

namespace Playroom.Platform.Tests.Hosting;

public sealed class StoreSavingTests
{
    [Fact]
    public void ASaveThatKeepsFailing_IsLoggedOnce_TriedWithAGrowingPause_AndSavedWhenItWorksAgain()
    {
        using var folder = new TempFolder();
        // A folder where the save's temporary file must go makes every save fail, even for root.
        var blocker = Directory.CreateDirectory(folder.PathOf("values.json.tmp"));
        using var log = new LogCapture(folder.FullPath);
        using (var host = new HeadlessHost(folder.FullPath))
        {
            host.Engine.Store.SetInt("stars", 3);
            host.StepFrames(200);

            var failure = Assert.Single(log.Lines);
            Assert.Equal(LogLevel.Error, failure.Level);
            Assert.StartsWith("saving the key-value store failed: ", failure.Message);
            Assert.True(host.Engine.Saving.IsFailing);
            // Tried at 0 s, 1 s and 3 s of the 3.3 s: the next pause is 4 s.
            Assert.Equal(4, host.Engine.Saving.Pause);

            // The third failure came at about 3 s with a pause of 4 s, so the next try is due at
            // about 7 s. 3.3 s plus 4.1 s passes that point.
            blocker.Delete();
            host.StepSeconds(4.1);

            Assert.False(host.Engine.Saving.IsFailing);
            // A fresh store reads the file from disk, so the value cannot come from the engine's
            // memory.
            Assert.Equal(3, new KeyValueStore(folder.PathOf("values.json")).GetInt("stars"));
            Assert.Equal(2, log.Lines.Count);
            Assert.Equal((LogLevel.Info, $"the key-value store {folder.PathOf("values.json")} is saved again"), log.Lines[1]);
        }
    }

    [Fact]
    public void ThePause_DoublesUpToAMinute_AndANewReasonIsNewsAgain()
    {
        var schedule = new SaveSchedule();
        var pauses = new List<double>();
        var news = new List<bool>();
        var now = 0.0;
        // Each round fails exactly when the next try is due. Doubling from 1 gives 32 on the sixth
        // failure, and the seventh would be 64 but is held at 60. The last round changes the
        // reason: Failed returns true again, yet the pause stays at 60.
        for (var i = 0; i < 9; i++)
        {
            Assert.True(schedule.ShouldTry(now));
            news.Add(schedule.Failed(now, i < 8 ? "disk full" : "read-only"));
            pauses.Add(schedule.Pause);
            Assert.False(schedule.ShouldTry(now + schedule.Pause - 0.01));
            now += schedule.Pause;
        }

        Assert.Equal([1, 2, 4, 8, 16, 32, 60, 60, 60], pauses);
        Assert.Equal([true, false, false, false, false, false, false, false, true], news);
        // Only the first success after a failure returns true, which lets a caller announce the
        // recovery once.
        Assert.True(schedule.Succeeded());
        Assert.False(schedule.Succeeded());
        Assert.True(schedule.ShouldTry(now));
    }

    [Fact]
    public void AnUnwritableDataFolder_StillStartsTheEngine_AndSaysOnceThatNothingWillBeSaved()
    {
        using var folder = new TempFolder();
        // Under a plain file no folder can be made or written, even by root (as on a read-only disk).
        File.WriteAllText(folder.PathOf("file"), "");
        var data = Path.Combine(folder.PathOf("file"), "data");
        using var log = new LogCapture(folder.FullPath);

        using (var engine = new Engine(new EngineOptions { DataDirectory = data, LogToFile = true }))
        {
            Assert.NotNull(engine.DataFolderProblem);
            Assert.True(engine.Saving.IsFailing);
            engine.Store.SetInt("stars", 2);
            // 120 frames are 2 s, longer than the first pause of 1 s, so repeated attempts must
            // not repeat the message.
            for (var i = 0; i < 120; i++) engine.Frame(1f / 60f);

            Assert.Equal(2, engine.Store.GetInt("stars"));
            var said = Assert.Single(log.Lines, l => l.Message.Contains("nothing will be saved"));
            Assert.Equal(LogLevel.Error, said.Level);
            Assert.StartsWith($"the data folder {data} cannot be written (", said.Message);
            Assert.InRange(log.Lines.Count, 1, 2);
        }
    }
}
