using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Vesk.Documents;
using Vesk.Server.Tests.Durability;

namespace Vesk.Bench.Server;

/// <summary>
/// Honest saves under attack: `dotnet run -c Release --project bench/Vesk.Bench -- server-hostile [seconds]`.
/// One standalone server process (SQLite, its default settings). First 50 honest devices save alone
/// for the given time, then again while attackers, each from loopback addresses of their own, send:
/// slow bodies (the largest body announced to the sync, sent at 300 B/s), huge bodies (twice the
/// limit, as fast as they go), deep documents (nested to the format's limit) and calls with a wrong
/// authentication string for the honest devices' ids. The honest saves must keep 80% of their rate,
/// their p99 stay under 50 ms, and no acknowledged save may be lost. A second argument names the kinds
/// of attackers to run, comma-separated ("slow,huge,deep,wrong", all of them, by default).
/// </summary>
public static class HostileBenchmark
{
    public const string Command = "server-hostile";

    private const int Devices = 50;
    private const int SlowSenders = 8;
    private const int HugeSenders = 4;
    private const int DeepSenders = 4;
    private const int WrongAuthSenders = 4;

    /// <summary>The attackers' own process: the server's address and the honest ids; it attacks until a line arrives on its input.</summary>
    public const string AttackCommand = "server-hostile-attackers";

    public static int RunAttackers(IReadOnlyList<string> args) =>
        Vesk.Server.Hosting.Blocking.Run(async () =>
        {
            using var stop = new CancellationTokenSource();
            var counts = new AttackCounts();
            var attackers = Attack(new Uri(args[0]), args[1].Split(','), args.Skip(2).ToList(), counts, stop.Token);
            // Blocking.Run's limit is a minute: the parent ends the attack well within it.
            await Console.In.ReadLineAsync();
            await stop.CancelAsync();
            await Task.WhenAll(attackers);
            Console.WriteLine(counts);
            return 0;
        }, "The attackers");

    private static System.Diagnostics.Process StartAttackers(string server, string kinds, IReadOnlyList<string> ids)
    {
        var start = new System.Diagnostics.ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { typeof(HostileBenchmark).Assembly.Location, AttackCommand, server, kinds }.Concat(ids))
        {
            start.ArgumentList.Add(argument);
        }

        return System.Diagnostics.Process.Start(start) ?? throw new InvalidOperationException("The attackers did not start");
    }

    public static int Run(IReadOnlyList<string> args)
    {
        // Both halves and the set-up fit the blocking wait's minute.
        var seconds = args.Count > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 10;
        var kinds = args.Count > 1 ? args[1] : "slow,huge,deep,wrong";
        return Vesk.Server.Hosting.Blocking.Run(() => RunAsync(TimeSpan.FromSeconds(Math.Min(seconds, 20)), kinds), "The hostile-load benchmark") ? 0 : 1;
    }

    private static async Task<bool> RunAsync(TimeSpan duration, string kinds)
    {
        var folder = Path.Combine(Path.GetTempPath(), "vesk-bench-hostile-" + Guid.NewGuid().ToString("N"));
        try
        {
            await using var server = await ServerProcess.StartAsync(folder);
            using var load = await HonestLoad.Register(Devices, [server.Address]);
            await load.Run(TimeSpan.FromSeconds(2));
            var alone = await load.Run(duration);

            // The attackers run in a process of their own, as they would on machines of their own:
            // their work does not take the honest devices' threads.
            using var attackers = StartAttackers(server.Address, kinds, [.. Enumerable.Range(0, WrongAuthSenders).Select(i => load.Identity(i).Id)]);
            // The slow senders are under way, past their first bytes, before the honest saves are timed.
            await Task.Delay(TimeSpan.FromSeconds(3));
            var attacked = await load.Run(duration);
            await attackers.StandardInput.WriteLineAsync("stop");
            var counts = await attackers.StandardOutput.ReadLineAsync();
            await attackers.WaitForExitAsync();
            var lost = await load.Lost();

            var share = attacked.SavesPerSecond / alone.SavesPerSecond;
            Console.WriteLine($"{Devices} honest devices, {duration.TotalSeconds:0} s each, {Environment.ProcessorCount} cores");
            Console.WriteLine($"attackers: {SlowSenders} slow, {HugeSenders} huge, {DeepSenders} deep, {WrongAuthSenders} wrong-auth; {counts}");
            Console.WriteLine("| honest saves | saves/s | p50 | p99 | refused |");
            Console.WriteLine("|---|---|---|---|---|");
            foreach (var (name, figures) in new[] { ("alone", alone), ("under attack", attacked) })
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {name} | {figures.SavesPerSecond:N0} | {figures.Percentile(0.5):0.0} ms | {figures.Percentile(0.99):0.0} ms | {figures.Refused} |"));
            }

            var p99 = attacked.Percentile(0.99);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"under attack: {share:P0} of the rate alone (goal 80%), p99 {p99:0.0} ms (goal under 50 ms), {lost} lost (goal 0)"));
            return share >= 0.8 && p99 < 50 && lost == 0;
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static List<Task> Attack(Uri server, string[] kinds, IReadOnlyList<string> honestIds, AttackCounts counts, CancellationToken stop)
    {
        var tasks = new List<Task>();
        var address = 0;
        IPAddress Next() => IPAddress.Parse(string.Create(CultureInfo.InvariantCulture, $"127.0.2.{++address}"));

        for (var i = 0; i < (kinds.Contains("slow") ? SlowSenders : 0); i++)
        {
            var from = Next();
            tasks.Add(Task.Run(() => Slow(server, from, counts, stop)));
        }

        var huge = new byte[2 * Vesk.Server.VeskServerOptions.DefaultMaxBodyBytes];
        for (var i = 0; i < (kinds.Contains("huge") ? HugeSenders : 0); i++)
        {
            var from = Next();
            tasks.Add(Task.Run(() => Loop(from, stop, http => Post(http, server, $"/data/v2/users/{Guid.NewGuid():D}/sync", huge, counts))));
        }

        object? deep = 1;
        for (var level = 0; level < VeskBinaryFormat.MaxDepth - 1; level++)
        {
            deep = new List<object?> { deep };
        }

        var deepBody = VeskBinaryFormat.Write(new Dictionary<string, object?> { ["auth"] = new string('a', 64), ["save"] = 1, ["deep"] = deep });
        for (var i = 0; i < (kinds.Contains("deep") ? DeepSenders : 0); i++)
        {
            var from = Next();
            tasks.Add(Task.Run(() => Loop(from, stop, http => Post(http, server, $"/data/v2/users/{Guid.NewGuid():D}/sync", deepBody, counts))));
        }

        for (var i = 0; i < (kinds.Contains("wrong") ? WrongAuthSenders : 0); i++)
        {
            var from = Next();
            var id = honestIds[i];
            var wrong = VeskBinaryFormat.Write(new Dictionary<string, object?> { ["auth"] = new string('0', 64), ["save"] = 1 });
            var wrongSave = VeskBinaryFormat.Write(new Dictionary<string, object?> { ["guid"] = id, ["auth"] = new string('0', 64), ["save"] = 1_000_000 });
            tasks.Add(Task.Run(() => Loop(from, stop, async http =>
            {
                await Post(http, server, $"/data/v2/users/{id}/sync", wrong, counts);
                await Post(http, server, $"/data/v2/users/{id}/data", wrongSave, counts);
            })));
        }

        return tasks;
    }

    private static async Task Loop(IPAddress from, CancellationToken stop, Func<HttpClient, Task> send)
    {
        using var http = new HttpClient(Vesk.Server.Tests.LoopbackFrom.Handler(from)) { Timeout = TimeSpan.FromSeconds(30) };
        while (!stop.IsCancellationRequested)
        {
            try
            {
                await send(http);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
            {
            }
        }
    }

    private static async Task Post(HttpClient http, Uri server, string path, byte[] body, AttackCounts counts)
    {
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        using var response = await http.PostAsync(new Uri(server, path), content);
        counts.Answered(response.StatusCode);
    }

    /// <summary>Announces the largest body and sends it at 300 B/s; once cut off, it comes again.</summary>
    private static async Task Slow(Uri server, IPAddress from, AttackCounts counts, CancellationToken stop)
    {
        var chunk = new byte[30];
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var client = await Vesk.Server.Tests.LoopbackFrom.Connect(server, from);
                var stream = client.GetStream();
                await stream.WriteAsync(Encoding.ASCII.GetBytes(
                    $"POST /data/v2/users/{Guid.NewGuid():D}/sync HTTP/1.1\r\nHost: {server.Authority}\r\nContent-Length: {Vesk.Server.VeskServerOptions.DefaultMaxBodyBytes}\r\n\r\n"), stop);
                while (!stop.IsCancellationRequested)
                {
                    await stream.WriteAsync(chunk, stop);
                    await Task.Delay(100, stop);
                }
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException)
            {
                counts.Cut();
            }
        }
    }

    private sealed class AttackCounts
    {
        private int _answered;
        private int _cut;
        private readonly Dictionary<int, int> _codes = new();

        public void Answered(HttpStatusCode code)
        {
            lock (_codes)
            {
                _answered++;
                _codes[(int)code] = _codes.GetValueOrDefault((int)code) + 1;
            }
        }

        public void Cut() => Interlocked.Increment(ref _cut);

        public override string ToString()
        {
            lock (_codes)
            {
                return $"{_answered} attacks answered ({string.Join(", ", _codes.OrderBy(c => c.Key).Select(c => $"{c.Key}: {c.Value}"))}), slow senders cut off {_cut} times";
            }
        }
    }
}
