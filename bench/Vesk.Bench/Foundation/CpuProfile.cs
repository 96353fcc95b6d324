using System.Globalization;
using Microsoft.Diagnostics.Tracing;
using Microsoft.Diagnostics.Tracing.Etlx;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

namespace Vesk.Bench.Foundation;

/// <summary>
/// Where a run spends its time, from a CPU-sampling trace: `cpu-profile trace.nettrace [top] [from seconds] [to seconds]`.
/// Record the trace by starting any run (the game headless, a benchmark command) with
/// DOTNET_EnableEventPipe=1, DOTNET_EventPipeOutputPath=trace.nettrace and
/// DOTNET_EventPipeConfig=Microsoft-DotNETCore-SampleProfiler:0:5,Microsoft-Windows-DotNETRuntime:4c14fccbd:5.
/// Prints the methods with the most samples on the busiest thread, by the samples spent in the method itself
/// and by those spent in it and what it called; samples before the given second of the trace (a start-up,
/// a warm-up) and after the last given one are left out.
/// </summary>
public static class CpuProfile
{
    public const string Command = "cpu-profile";

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count == 0 || !File.Exists(args[0]))
        {
            Console.Error.WriteLine("usage: cpu-profile <trace.nettrace> [top] [from seconds] [to seconds]");
            return 2;
        }

        var top = args.Count > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 40;
        var fromMs = args.Count > 2 ? 1000 * double.Parse(args[2], CultureInfo.InvariantCulture) : 0;
        var toMs = args.Count > 3 ? 1000 * double.Parse(args[3], CultureInfo.InvariantCulture) : double.MaxValue;
        var etlx = TraceLog.CreateFromEventPipeDataFile(args[0]);
        using var log = new TraceLog(etlx);
        var samples = new List<(int Thread, TraceCallStack Stack)>();
        var allocations = new Dictionary<string, long>();
        foreach (var e in log.Events)
        {
            // About one event for every 100 KB allocated, naming the type and where it was made.
            if (e is GCAllocationTickTraceData tick && e.TimeStampRelativeMSec >= fromMs && e.TimeStampRelativeMSec < toMs)
            {
                var site = tick.TypeName + "  <-  " + GameFrame(e.CallStack());
                allocations[site] = allocations.GetValueOrDefault(site) + tick.AllocationAmount64;
                continue;
            }

            if (e.ProviderName == "Microsoft-DotNETCore-SampleProfiler" && e.TimeStampRelativeMSec >= fromMs && e.TimeStampRelativeMSec < toMs && e.CallStack() is { } stack)
            {
                samples.Add((e.ThreadID, stack));
            }
        }

        if (samples.Count == 0)
        {
            Console.Error.WriteLine("the trace holds no CPU samples");
            return 1;
        }

        // Sampled threads include idle ones (blocked in a wait); the busiest is the one with the most
        // samples in the game's own code outside waits, normally the main thread.
        var thread = samples.Where(s => !IsWaiting(s.Stack) && InGame(s.Stack)).GroupBy(s => s.Thread).OrderByDescending(g => g.Count()).First().Key;
        var self = new Dictionary<string, int>();
        var total = new Dictionary<string, int>();
        var count = 0;
        foreach (var (id, stack) in samples)
        {
            if (id != thread || IsWaiting(stack))
            {
                continue;
            }

            count++;
            var seen = new HashSet<string>();
            var first = true;
            for (var frame = stack; frame != null; frame = frame.Caller)
            {
                var name = frame.CodeAddress.FullMethodName;
                if (string.IsNullOrEmpty(name))
                {
                    // Native frames below managed code (the runtime, libc) count towards their caller.
                    continue;
                }

                if (first)
                {
                    self[name] = self.GetValueOrDefault(name) + 1;
                    first = false;
                }

                if (seen.Add(name))
                {
                    total[name] = total.GetValueOrDefault(name) + 1;
                }
            }
        }

        Console.WriteLine($"thread {thread}: {count} busy samples");
        Print("in the method itself", self, count, top);
        Print("in the method and what it called", total, count, top);
        if (allocations.Count > 0)
        {
            Console.WriteLine();
            Console.WriteLine("allocated (sampled every ~100 KB), by type and the game's nearest method:");
            foreach (var (site, bytes) in allocations.OrderByDescending(p => p.Value).Take(top))
            {
                Console.WriteLine($"{bytes / 1024.0,10:F0} KB  {(site.Length > 200 ? site[..200] : site)}");
            }
        }

        return 0;
    }

    private static bool IsWaiting(TraceCallStack stack)
    {
        for (var frame = stack; frame != null; frame = frame.Caller)
        {
            var name = frame.CodeAddress.FullMethodName;
            if (!string.IsNullOrEmpty(name))
            {
                return name.Contains("Wait", StringComparison.Ordinal) || name.Contains("Sleep", StringComparison.Ordinal)
                    || name.Contains("EventLoop", StringComparison.Ordinal) || name.Contains("Poll", StringComparison.Ordinal);
            }
        }

        return true;
    }

    private static string GameFrame(TraceCallStack? stack)
    {
        for (var frame = stack; frame != null; frame = frame.Caller)
        {
            var name = frame.CodeAddress.FullMethodName;
            if (name?.StartsWith("Vesk.", StringComparison.Ordinal) == true)
            {
                return name;
            }
        }

        return "?";
    }

    private static bool InGame(TraceCallStack stack)
    {
        for (var frame = stack; frame != null; frame = frame.Caller)
        {
            if (frame.CodeAddress.FullMethodName?.StartsWith("Vesk.", StringComparison.Ordinal) == true)
            {
                return true;
            }
        }

        return false;
    }

    private static void Print(string title, Dictionary<string, int> counts, int all, int top)
    {
        Console.WriteLine();
        Console.WriteLine(title + ":");
        foreach (var (name, n) in counts.OrderByDescending(p => p.Value).Take(top))
        {
            var shown = name.Length > 150 ? name[..150] : name;
            Console.WriteLine($"{100.0 * n / all,6:F1}%  {n,6}  {shown}");
        }
    }
}
