using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using Vesk.Documents;

namespace Vesk.Bench.Server;

/// <summary>
/// Honest devices saving as fast as they are answered, each from a loopback address of its own
/// (127.0.1.x) and each to one of the servers in turn of its number, as a load balancer spreads them.
/// Afterwards every device syncs and checks that the save last answered "ok" is on the server.
/// </summary>
internal sealed class HonestLoad : IDisposable
{
    private const int ProgressBytes = 16 * 1024;

    private readonly Device[] _devices;

    private HonestLoad(Device[] devices) => _devices = devices;

    public static async Task<HonestLoad> Register(int count, IReadOnlyList<string> servers)
    {
        var devices = new Device[count];
        for (var i = 0; i < count; i++)
        {
            var from = IPAddress.Parse(string.Create(CultureInfo.InvariantCulture, $"127.0.1.{i + 1}"));
            var http = new HttpClient(Vesk.Server.Tests.LoopbackFrom.Handler(from)) { Timeout = TimeSpan.FromSeconds(30) };
            var data = servers[i % servers.Count] + "/data";
            var id = Guid.NewGuid().ToString("D");
            using var answer = await http.GetAsync(new Uri(data + "/users/" + id + "/auth"));
            var auth = (string)VeskBinaryFormat.Read(await answer.Content.ReadAsByteArrayAsync())!["auth"]!;
            devices[i] = new Device(http, data, id, auth);
        }

        return new HonestLoad(devices);
    }

    /// <summary>Saves for the given time; the round trips of the uploads answered "ok" and the count of other answers.</summary>
    public async Task<Figures> Run(TimeSpan duration)
    {
        var latencies = new List<double>();
        var refused = 0;
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(_devices.Select(device => Task.Run(async () =>
        {
            var own = new List<double>();
            var failures = 0;
            while (clock.Elapsed < duration)
            {
                var started = Stopwatch.GetTimestamp();
                if (await device.Upload())
                {
                    own.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                }
                else
                {
                    failures++;
                }
            }

            lock (latencies)
            {
                latencies.AddRange(own);
                refused += failures;
            }
        })));
        return new Figures(latencies, refused, clock.Elapsed);
    }

    /// <summary>Devices whose save last answered "ok" is not the server's copy (or an even later one of theirs).</summary>
    public async Task<int> Lost()
    {
        var lost = 0;
        foreach (var device in _devices)
        {
            if (!await device.Kept())
            {
                lost++;
            }
        }

        return lost;
    }

    /// <summary>The id and authentication string of one of the devices.</summary>
    public (string Id, string Auth) Identity(int device) => (_devices[device].Id, _devices[device].Auth);

    public void Dispose()
    {
        foreach (var device in _devices)
        {
            device.Http.Dispose();
        }
    }

    internal sealed record Figures(List<double> Milliseconds, int Refused, TimeSpan Elapsed)
    {
        public double SavesPerSecond => Milliseconds.Count / Elapsed.TotalSeconds;

        public double Percentile(double p)
        {
            if (Milliseconds.Count == 0)
            {
                return double.NaN;
            }

            var sorted = Milliseconds.Order().ToArray();
            return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * p) - 1)];
        }
    }

    private sealed class Device(HttpClient http, string data, string id, string auth)
    {
        private readonly string _progress = new('p', ProgressBytes);
        private int _index;
        private int _acknowledged = -1;

        public HttpClient Http => http;

        public string Id => id;

        public string Auth => auth;

        public async Task<bool> Upload()
        {
            var index = _index++;
            using var content = new ByteArrayContent(SaveFile(index));
            content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            try
            {
                using var response = await http.PostAsync(new Uri($"{data}/v2/users/{id}/data"), content);
                var answer = VeskBinaryFormat.Read(await response.Content.ReadAsByteArrayAsync());
                if (answer?["status"] as string == "ok")
                {
                    _acknowledged = index;
                    return true;
                }
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidDataException)
            {
            }

            return false;
        }

        public async Task<bool> Kept()
        {
            if (_acknowledged < 0)
            {
                return true;
            }

            using var content = new ByteArrayContent(VeskBinaryFormat.Write(new Dictionary<string, object?> { ["auth"] = auth, ["save"] = 0 }));
            using var response = await http.PostAsync(new Uri($"{data}/v2/users/{id}/sync"), content);
            var answer = VeskBinaryFormat.Read(await response.Content.ReadAsByteArrayAsync());
            if (answer?["data"] is not Dictionary<string, object?> copy || copy["save"] is not int found || found < _acknowledged)
            {
                return false;
            }

            var expected = VeskBinaryFormat.Read(SaveFile(found))!;
            expected.Remove("auth");
            return VeskBinaryFormat.Write(expected).AsSpan().SequenceEqual(VeskBinaryFormat.Write(copy));
        }

        private byte[] SaveFile(int index) => VeskBinaryFormat.Write(new Dictionary<string, object?>
        {
            ["guid"] = id,
            ["auth"] = auth,
            ["save"] = index,
            ["player"] = new Dictionary<string, object?> { ["name"] = _progress },
        });
    }
}
