using System.Globalization;
using Vesk.Server.Tests.Durability;
using Vesk.Server.Tests.Fleet;

namespace Vesk.Bench.Server;

/// <summary>
/// Saves of 50 devices over a fleet: `dotnet run -c Release --project bench/Vesk.Bench -- server-fleet [seconds]`.
/// One, two and four server processes on one PostgreSQL database (a throwaway cluster of its own that
/// syncs its log to the disk as a real one does), against SQLite on one process. Each device saves
/// 16 KB of progress as fast as it is answered, at the process of its number; the table gives saves
/// per second, the median and 99th percentile of a save's round trip, and the devices whose last
/// acknowledged save is not on the server afterwards ("lost", which must be 0).
/// </summary>
public static class FleetBenchmark
{
    public const string Command = "server-fleet";

    private const int Devices = 50;

    public static int Run(IReadOnlyList<string> args)
    {
        var seconds = args.Count > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 10;
        var duration = TimeSpan.FromSeconds(Math.Min(seconds, 40));
        using var cluster = PostgresCluster.Start(durable: true);
        Console.WriteLine($"{Devices} devices, {duration.TotalSeconds:0} s a row, {Environment.ProcessorCount} cores");
        Console.WriteLine("| store | processes | saves/s | p50 | p99 | refused | lost |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        var clean = true;
        foreach (var (name, processes) in new[] { ("SQLite", 1), ("PostgreSQL", 1), ("PostgreSQL", 2), ("PostgreSQL", 4) })
        {
            var store = name == "SQLite" ? null : cluster.NewStore();
            // A row at a time: each is well within the blocking wait's minute.
            var row = Vesk.Server.Hosting.Blocking.Run(() => Row(store, processes, duration), "A row of the fleet benchmark");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {name} | {processes} | {row.Figures.SavesPerSecond:N0} | {row.Figures.Percentile(0.5):0.0} ms | {row.Figures.Percentile(0.99):0.0} ms | {row.Figures.Refused} | {row.Lost} |"));
            clean &= row.Lost == 0;
        }

        return clean ? 0 : 1;
    }

    internal static async Task<(HonestLoad.Figures Figures, int Lost)> Row(string? store, int processes, TimeSpan duration)
    {
        var folder = Path.Combine(Path.GetTempPath(), "vesk-bench-fleet-" + Guid.NewGuid().ToString("N"));
        var servers = new List<ServerProcess>();
        try
        {
            for (var i = 0; i < processes; i++)
            {
                servers.Add(await ServerProcess.StartAsync(Path.Combine(folder, i.ToString(CultureInfo.InvariantCulture)), store));
            }

            using var load = await HonestLoad.Register(Devices, [.. servers.Select(s => s.Address)]);
            await load.Run(TimeSpan.FromSeconds(2));
            var figures = await load.Run(duration);
            return (figures, await load.Lost());
        }
        finally
        {
            foreach (var server in servers)
            {
                await server.DisposeAsync();
            }

            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
