/*
 * Drives the log file through disks that are full, refuse to open or reach the size limit, and
 * checks what ends up in the files and what is complained about. Most tests build a LogFile over
 * FillableDisk, whose flags switch the fault on and off, and over a clock that only moves when the
 * test adds to it. One test goes through the static EngineLog instead, to show that a failing disk
 * does not throw into callers.
 */
using Playroom.Platform.Logging;
using Playroom.Platform.Tests.Storage;

namespace Playroom.Platform.Tests.Logging;

public sealed class EngineLogFileTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly FillableDisk disk = new();
    readonly StringWriter complaints = new();
    /// <summary>
    /// Milliseconds handed to LogFile as its clock. Retries depend on it, so a test reaches the
    /// next attempt by adding to it, without sleeping.
    /// </summary>
    long now;

    public EngineLogFileTests() => EngineLog.EchoToConsole = false;

    public void Dispose()
    {
        // EngineLog is static and outlives the test, so its file is closed before the folder under
        // it is deleted.
        EngineLog.CloseFile();
        folder.Dispose();
    }

    string LogPath => folder.PathOf("log.txt");

    LogFile NewFile(long maxBytes = LogFile.DefaultMaxBytes) =>
        new(LogPath, maxBytes, disk.Open, complaints, () => now);

    string[] Complaints => complaints.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void AFullDisk_NeverThrowsIntoTheCodeThatLogs()
    {
        // /dev/full refuses every write with "no space left", as a full disk does.
        EngineLog.OpenFile("/dev/full");
        for (var i = 0; i < 50; i++) EngineLog.Log("line " + i);

        EngineLog.OpenFile(NewFile());
        disk.Full = true;
        for (var i = 0; i < 50; i++) EngineLog.LogError("line " + i);
        // Nothing is asserted: an exception from logging, or from closing a stream that throws
        // while the disk is full, is what would fail the test.
        EngineLog.CloseFile();
    }

    [Fact]
    public void ADiskThatFillsUp_IsSaidOnce_HoldsTheLastLines_AndCatchesUpWhenThereIsRoomAgain()
    {
        var log = NewFile();
        log.WriteLine("before");
        disk.Full = true;

        // The 30 lines over the limit push out the oldest ones, numbers 0 to 29, so "while full
        // 30" is the first that survives.
        for (var i = 0; i < LogFile.HeldLinesLimit + 30; i++)
        {
            log.WriteLine("while full " + i);
            now += 100;
        }

        Assert.True(log.IsFailing);
        Assert.Equal(LogFile.HeldLinesLimit, log.HeldCount);
        var complaint = Assert.Single(Complaints);
        Assert.Contains("No space left on device", complaint);
        // A full disk is tried again after a pause, not on every line.
        Assert.InRange(disk.Opens, 2, 1 + (int)(now / LogFile.RetryMilliseconds) + 1);

        disk.Full = false;
        now += LogFile.RetryMilliseconds;
        log.WriteLine("after");

        Assert.False(log.IsFailing);
        var lines = File.ReadAllLines(LogPath);
        Assert.Equal("before", lines[0]);
        Assert.Equal("log: 30 lines were lost while the log file could not be written", lines[1]);
        Assert.Equal("while full 30", lines[2]);
        Assert.Equal("after", lines[^1]);
        // Two lines come first, "before" and the loss notice, then the held lines, then "after".
        Assert.Equal(2 + LogFile.HeldLinesLimit + 1, lines.Length);
        Assert.Equal(2, Complaints.Length);
        Assert.Contains("can be written again", Complaints[1]);
        log.Dispose();
    }

    [Fact]
    public void AFileThatCannotBeOpened_IsSaidOnce_AndTriedAgainLater()
    {
        disk.ReadOnly = true;
        var log = NewFile();
        for (var i = 0; i < 20; i++) log.WriteLine("line " + i);

        Assert.True(log.IsFailing);
        Assert.Single(Complaints);
        // The clock stands still during the 20 lines, so only the first one tries to open. Opens
        // counts refused attempts too.
        Assert.Equal(1, disk.Opens);

        disk.ReadOnly = false;
        now += LogFile.RetryMilliseconds;
        log.WriteLine("line 20");

        // All 21 lines arrive in order with no loss notice, because the 20 waiting ones fit within
        // the held limit.
        Assert.Equal(Enumerable.Range(0, 21).Select(i => "line " + i), File.ReadAllLines(LogPath));
        log.Dispose();
    }

    [Fact]
    public void TheLog_StartsANewFileAtItsSize_KeepingOnePreviousFile()
    {
        const int max = 1000;
        // With its line break this file is 1001 bytes, one past the limit, so the log has to move
        // it aside.
        File.WriteAllText(LogPath, new string('x', max) + "\n");
        File.WriteAllText(LogPath + ".1", "oldest\n");

        var log = NewFile(max);
        for (var i = 0; i < 100; i++) log.WriteLine($"line {i:D3} of the log");
        log.Dispose();

        var current = File.ReadAllLines(LogPath);
        var previous = File.ReadAllLines(LogPath + LogFile.PreviousSuffix);
        Assert.True(new FileInfo(LogPath).Length <= max);
        Assert.True(new FileInfo(LogPath + ".1").Length <= max);
        Assert.Equal("line 099 of the log", current[^1]);
        // The two files hold the newest lines without a gap; the over-size file and "oldest" are gone.
        var kept = previous.Concat(current).ToArray();
        // The first kept number is read from the file, so the check for gaps does not depend on
        // how many lines fitted.
        var first = int.Parse(kept[0].Split(' ')[1]);
        Assert.Equal(Enumerable.Range(first, 100 - first).Select(i => $"line {i:D3} of the log"), kept);
        Assert.DoesNotContain(Directory.GetFiles(folder.FullPath), f => f.EndsWith(".2"));
    }
}
