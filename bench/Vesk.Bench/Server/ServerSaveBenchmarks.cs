using System.Net.Http.Headers;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Vesk.App.Data;
using Vesk.Server;
using Vesk.Documents;

namespace Vesk.Bench.Server;

/// <summary>
/// Saves the server takes from 50 clients at once over loopback: each invocation is one upload from
/// every client, each its own HttpClient (its own connections) with a growing save index, so every
/// upload is stored. The mean is per save; saves per second = 1 s / mean. Bounded: one launch,
/// 2 warm-up and 10 measured iterations of 20 invocations, 11,000 uploads in all.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: 20)]
[MemoryDiagnoser]
public class ServerSaveBenchmarks
{
    private const int Clients = 50;

    private string _folder = "";
    private VeskServerHost? _server;
    private Device[] _devices = [];

    /// <summary>Size of the progress in the save, about what a played save file holds.</summary>
    [Params(16 * 1024)]
    public int ProgressBytes { get; set; }

    [GlobalSetup]
    public async Task Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "vesk-bench-server", Guid.NewGuid().ToString("N"));
        _server = VeskServerHost.Start(new VeskServerOptions { DataFolder = _folder });
        var dataBase = _server.Address + "/data";
        var progress = new string('p', ProgressBytes);
        _devices = new Device[Clients];
        for (var i = 0; i < Clients; i++)
        {
            var id = Guid.NewGuid().ToString("D");
            var http = new HttpClient();
            using var answer = await http.GetAsync(new Uri(dataBase + "/users/" + id + "/auth"));
            var auth = (string)VeskBinaryFormat.Read(await answer.Content.ReadAsByteArrayAsync())!["auth"]!;
            _devices[i] = new Device(http, new Uri(dataBase + $"/v2/users/{id}/data?session={Guid.NewGuid():D}"), id, auth, progress);
        }
    }

    [Benchmark(OperationsPerInvoke = Clients)]
    public async Task FiftyClientsSaveOnce()
    {
        var uploads = new Task[Clients];
        for (var i = 0; i < Clients; i++)
        {
            uploads[i] = _devices[i].Upload();
        }

        await Task.WhenAll(uploads);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        foreach (var device in _devices)
        {
            device.Http.Dispose();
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

    private sealed class Device(HttpClient http, Uri uploadUrl, string id, string auth, string progress)
    {
        private int _index;

        public HttpClient Http => http;

        public async Task Upload()
        {
            // Built here as the game builds it before each upload; small beside the round trip.
            var save = VeskBinaryFormat.Write(new Dictionary<string, object?>
            {
                ["guid"] = id,
                ["auth"] = auth,
                ["save"] = _index++,
                ["player"] = new Dictionary<string, object?> { ["name"] = progress },
            });
            using var content = new ByteArrayContent(save);
            content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            using var response = await http.PostAsync(uploadUrl, content);
            var answer = VeskBinaryFormat.Read(await response.Content.ReadAsByteArrayAsync());
            if (answer?["status"] as string != "ok")
            {
                throw new InvalidOperationException($"Upload answered {(int)response.StatusCode} {answer?["status"]}");
            }
        }
    }
}
