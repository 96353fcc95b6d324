/*
 * Exercises the records a run leaves behind: the log file, the copy kept of the previous log, the
 * count of dropped lines and the failure reason. Log and Application hold this state statically,
 * so it outlives any one test or host. The tests therefore compare counts with a baseline and turn
 * console output back on when done.
 */
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Hosting;

namespace Vesk.Engine.Tests.Core;

/// <summary>What a run leaves behind for whoever looks at it after: its log, the previous one, its failure.</summary>
public sealed class RunRecordTests
{
    [Fact]
    public void EachStartKeepsThePreviousRunsLogBesideItsOwn()
    {
        var folder = Directory.CreateTempSubdirectory("vesk-log-");
        var path = Path.Combine(folder.FullName, "logs", "vesk.log");
        Log.ConsoleOutput = false;
        try
        {
            foreach (var run in new[] { "first", "second", "third" })
            {
                Log.OpenFile(path);
                Log.Info(run + " run");
                Log.CloseFile();
            }

            Assert.Contains("third run", File.ReadAllText(path), StringComparison.Ordinal);
            // With three runs the kept log must be the second: each start replaces the previous
            // copy, so the first run's text is gone by now.
            var previous = File.ReadAllText(Log.PreviousFileOf(path));
            Assert.Contains("second run", previous, StringComparison.Ordinal);
            Assert.DoesNotContain("first run", previous, StringComparison.Ordinal);
        }
        finally
        {
            Log.ConsoleOutput = true;
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void ALogOnAFullDiskDropsAndCountsWhatItCannotWrite()
    {
        Log.ConsoleOutput = false;
        try
        {
            // Writes to this Linux device fail as if the disk were full. A buffer size of 0 turns
            // off the stream's own buffering, so the failure comes at the write itself.
            Log.WriteTo(new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0));
            var dropped = Log.DroppedLineCount;
            Log.Info("a line");
            Log.Exception(new IOException("No space left on device"), "The save failed");
            Log.CloseFile();
            // One drop for the Info line and one for the Exception entry, counted from the value
            // read before them.
            Assert.Equal(dropped + 2, Log.DroppedLineCount);
        }
        finally
        {
            Log.CloseFile();
            Log.ConsoleOutput = true;
        }
    }

    [Fact]
    public void AReportedFailureKeepsItsFirstReasonUntilTheNextHost()
    {
        using (var host = new EngineHost(new HeadlessBackend()))
        {
            host.Open();
            Log.ConsoleOutput = false;
            Application.ReportFailure("first");
            Application.ReportFailure("second");
            Log.ConsoleOutput = true;
            Assert.Equal("first", Application.Failure);
        }

        using var next = new EngineHost(new HeadlessBackend());
        next.Open();
        Assert.Null(Application.Failure);
    }
}
