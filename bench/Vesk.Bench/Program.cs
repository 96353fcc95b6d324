/*
 * Chooses what the benchmark program runs from its first argument. If that equals the command of
 * one of the custom runs, the run gets the remaining arguments and its return value becomes the
 * exit code. Otherwise BenchmarkDotNet takes over with the whole argument list.
 */
using BenchmarkDotNet.Running;
using Vesk.Bench.Foundation;
using Vesk.Bench.Location;
using Vesk.Bench.Rendering;

namespace Vesk.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // The length is tested first, so a start without arguments falls through to the end. The
        // comparison is exact, including case.
        if (args.Length > 0 && args[0] == PreviewFrameStats.Command)
        {
            return PreviewFrameStats.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == LocationFrameStats.Command)
        {
            return LocationFrameStats.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == GameSpeed.Command)
        {
            return GameSpeed.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == StartUpTime.Command)
        {
            return StartUpTime.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == SaveDump.Command)
        {
            return SaveDump.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == ForestSpeed.Command)
        {
            return ForestSpeed.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == FramePair.Command)
        {
            // The command itself is cut off: "frame-pair 600 2" passes on "600" and "2", and the
            // command alone passes an empty array.
            return FramePair.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == Server.HostileBenchmark.AttackCommand)
        {
            return Server.HostileBenchmark.RunAttackers(args[1..]);
        }

        if (args.Length > 0 && args[0] == Server.HostileBenchmark.Command)
        {
            return Server.HostileBenchmark.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == Server.FleetBenchmark.Command)
        {
            return Server.FleetBenchmark.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == CpuProfile.Command)
        {
            return CpuProfile.Run(args[1..]);
        }

        // An unknown first word also arrives here, with nothing removed, so the switcher can read
        // its own options such as --filter.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
