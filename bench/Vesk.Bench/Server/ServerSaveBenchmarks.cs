using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using Vesk.Documents;
using Vesk.Server;

namespace Vesk.Bench.Server;

/// <summary>
/// Saves the server takes from 50 clients at once over loopback: each invocation is one upload from
/// every client, each its own HttpClient (its own connections) with a growing save index, so every
/// upload is stored. The mean is per save; the "Saves/s" column is 1 s / mean and "p99" is the 99th
/// percentile of one upload's round trip over the measured iterations. The baseline commits each
/// save alone under the write lock; the other lets the writer commit the uploads waiting together.
/// Bounded: one launch each, 2 warm-up and 10 measured iterations of 20 invocations.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: Iterations, invocationCount: Invocations)]
[MemoryDiagnoser]
[Config(typeof(ThroughputColumns))]
public class ServerSaveBenchmarks
{
    private const int Clients = 50;
    private const int Iterations = 10;
    private const int Invocations = 20;

    private string _folder = "";
    private VeskServerHost? _server;
    private BenchDevice[] _devices = [];
    private SaveLatencies _latencies = new(0);
    private string _benchmark = "";

    /// <summary>Size of the progress in the save, about what a played save file holds.</summary>
    [Params(16 * 1024)]
    public int ProgressBytes { get; set; }

    [GlobalSetup(Target = nameof(EachSaveCommittedAlone))]
    public Task SetupAlone() => Setup(nameof(EachSaveCommittedAlone), commitSavesAlone: true);

    [GlobalSetup(Target = nameof(SavesCommittedTogether))]
    public Task SetupTogether() => Setup(nameof(SavesCommittedTogether), commitSavesAlone: false);

    [Benchmark(Baseline = true, OperationsPerInvoke = Clients)]
    public Task EachSaveCommittedAlone() => FiftyClientsSaveOnce();

    [Benchmark(OperationsPerInvoke = Clients)]
    public Task SavesCommittedTogether() => FiftyClientsSaveOnce();

    [GlobalCleanup]
    public void Cleanup()
    {
        // Warm-up uploads are recorded too; the latest ones are the measured iterations'.
        _latencies.Publish(_benchmark, Iterations * Invocations * Clients);
        foreach (var device in _devices)
        {
            device.Dispose();
        }

        _server?.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private async Task Setup(string benchmark, bool commitSavesAlone)
    {
        _benchmark = benchmark;
        SaveLatencies.Forget(benchmark);
        _folder = Path.Combine(Path.GetTempPath(), "vesk-bench-server", Guid.NewGuid().ToString("N"));
        _server = VeskServerHost.Start(new VeskServerOptions { DataFolder = _folder, CommitSavesAlone = commitSavesAlone });
        _latencies = new SaveLatencies((Iterations + 4) * Invocations * Clients);
        var dataBase = _server.Address + "/data";
        var progress = new string('p', ProgressBytes);
        _devices = new BenchDevice[Clients];
        for (var i = 0; i < Clients; i++)
        {
            var id = Guid.NewGuid().ToString("D");
            var http = new HttpClient();
            using var answer = await http.GetAsync(new Uri(dataBase + "/users/" + id + "/auth"));
            var auth = (string)VeskBinaryFormat.Read(await answer.Content.ReadAsByteArrayAsync())!["auth"]!;
            _devices[i] = new BenchDevice(http, new Uri(dataBase + $"/v2/users/{id}/data?session={Guid.NewGuid():D}"), id, auth, progress, _latencies);
        }
    }

    private async Task FiftyClientsSaveOnce()
    {
        var uploads = new Task[Clients];
        for (var i = 0; i < Clients; i++)
        {
            uploads[i] = _devices[i].Upload();
        }

        await Task.WhenAll(uploads);
    }

    private sealed class ThroughputColumns : ManualConfig
    {
        public ThroughputColumns() => AddColumn(new SavesPerSecondColumn(), new SaveLatencyP99Column());
    }
}
