using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Vesk.Documents;
using Vesk.Server.Tests.Durability;

namespace Vesk.Bench.Server;

/// <summary>
/// Honest saves under attack: `dotnet run -c Release --project bench/Vesk.Bench -- server-hostile [seconds] [kinds] [rounds]`.
/// One standalone server process (SQLite, its default settings). 50 honest devices save alone for
/// the given time, and again while attackers, each from loopback addresses of their own, send: slow
/// bodies (the largest body announced to the sync, sent at 300 B/s), huge bodies (twice the limit,
/// as fast as they go), deep documents (nested to the format's limit) and calls with a wrong
/// authentication string for the honest devices' ids. The honest saves must keep 80% of their rate,
/// their p99 stay under 50 ms, and no acknowledged save may be lost.
/// <para>
/// The server, the honest devices (with this process) and the attackers each run on a fixed set of
/// processors of their own, as they would on machines of their own: no side takes another's share.
/// The machine is shared with others' work all the same, so each row gives the load average beside
/// it, and the rounds alternate which half comes first. `kinds` names the attackers of a run,
/// comma-separated ("slow,huge,deep,wrong", all of them, by default), or "each" for every kind alone
/// and then all together; `rounds` (3 by default) is how many pairs of halves each gets.
/// </para>
/// </summary>
public static class HostileBenchmark
{
    public const string Command = "server-hostile";

    private const int Devices = 50;
    private const int SlowSenders = 8;
    private const int HugeSenders = 4;
    private const int DeepSenders = 4;
    private const int WrongAuthSenders = 4;
    private const string AllKinds = "slow,huge,deep,wrong";

    /// <summary>
    /// Set in the benchmark's own process once it runs on the honest side's processors:
    /// "server;honest;attackers". Set beforehand to "shared", it keeps every side on every processor.
    /// </summary>
    private const string CoresVariable = "VESK_BENCH_HOSTILE_CORES";

    /// <summary>The attackers' own process: the server's address and the honest ids; it attacks until a line arrives on its input.</summary>
    public const string AttackCommand = "server-hostile-attackers";

    public static int RunAttackers(IReadOnlyList<string> args) =>
        Vesk.Server.Hosting.Blocking.Run(async () =>
        {
            using var stop = new CancellationTokenSource();
            var counts = new AttackCounts();
            var attackers = Attack(new Uri(args[0]), args[1].Split(','), args.Skip(2).ToList(), counts, stop.Token);
            Console.WriteLine("attacking");
            // Blocking.Run's limit is a minute: the parent ends the attack well within it.
            await Console.In.ReadLineAsync();
            await stop.CancelAsync();
            await Task.WhenAll(attackers);
            Console.WriteLine(counts);
            return 0;
        }, "The attackers");

    public static int Run(IReadOnlyList<string> args)
    {
        var seconds = args.Count > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 10;
        var kinds = args.Count > 1 ? args[1] : AllKinds;
        var rounds = args.Count > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 3;
        var cores = Environment.GetEnvironmentVariable(CoresVariable);
        if (cores is null && BenchMachine.SplitCores(BenchMachine.AllowedCores()) is var (server, honest, attackers))
        {
            return RunOnCores(args, $"{server};{honest};{attackers}", honest);
        }

        // "shared" runs every side on every processor, as the benchmark did before its sides were split.
        var sets = cores is null or "shared" ? null : cores.Split(';');
        var duration = TimeSpan.FromSeconds(Math.Clamp(seconds, 1, 20));
        var runs = kinds == "each" ? ["slow", "huge", "deep", "wrong", AllKinds] : new[] { kinds };
        return Measure(duration, runs, Math.Max(1, rounds), sets?[0], sets?[1], sets?[2]) ? 0 : 1;
    }

    /// <summary>Runs this benchmark again in a process on the honest side's processors, which the other sides are then kept off.</summary>
    private static int RunOnCores(IReadOnlyList<string> args, string sets, string honest)
    {
        var start = ServerProcess.DotnetOnCores(honest);
        foreach (var argument in new[] { typeof(HostileBenchmark).Assembly.Location, Command }.Concat(args))
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment[CoresVariable] = sets;
        using var process = System.Diagnostics.Process.Start(start) ?? throw new InvalidOperationException("The benchmark did not start on its processors");
        if (!process.WaitForExit(TimeSpan.FromHours(1)))
        {
            process.Kill(entireProcessTree: true);
            return 1;
        }

        return process.ExitCode;
    }

    private static bool Measure(TimeSpan duration, string[] runs, int rounds, string? serverCores, string? honestCores, string? attackerCores)
    {
        var folder = Path.Combine(Path.GetTempPath(), "vesk-bench-hostile-" + Guid.NewGuid().ToString("N"));
        var all = BenchMachine.AllowedCores().Count;
        Console.WriteLine($"{Devices} honest devices, {duration.TotalSeconds:0} s a half, {rounds} rounds; {Environment.ProcessorCount} processors for this process, load {BenchMachine.Load()} at the start");
        Console.WriteLine(serverCores is null
            ? "processors: not split (asked for, or no taskset, or too few): server, honest devices and attackers share them all"
            : $"processors (fixed, each side its own): server {serverCores}, honest devices and the benchmark {honestCores}, attackers {attackerCores}; the machine's others run anywhere");
        Console.WriteLine($"attackers at most: {SlowSenders} slow, {HugeSenders} huge, {DeepSenders} deep, {WrongAuthSenders} wrong-auth");
        Console.WriteLine("| attackers | round | load alone | alone saves/s | alone p50 | alone p99 | server cores alone | load attacked | attacked saves/s | attacked p50 | attacked p99 | server cores attacked | share | refused | lost |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        var answers = new List<string>();
        var met = true;
        var server = Vesk.Server.Hosting.Blocking.Run(() => serverCores is null ? ServerProcess.StartAsync(folder) : ServerProcess.StartOnCoresAsync(folder, serverCores), "Starting the server");
        try
        {
            using var load = Vesk.Server.Hosting.Blocking.Run(() => HonestLoad.Register(Devices, [server.Address]), "Registering the devices");
            Vesk.Server.Hosting.Blocking.Run(() => load.Run(TimeSpan.FromSeconds(3)), "Warming up");
            foreach (var kinds in runs)
            {
                var shares = new List<double>();
                var p99s = new List<double>();
                for (var round = 1; round <= rounds; round++)
                {
                    // Alternate which half comes first, so a trend in the machine's load favours neither.
                    var row = Vesk.Server.Hosting.Blocking.Run(() => Round(server, load, kinds, duration, attackedFirst: round % 2 == 0, attackerCores), "A round of the hostile-load benchmark");
                    var share = row.Attacked.Figures.SavesPerSecond / row.Alone.Figures.SavesPerSecond;
                    shares.Add(share);
                    p99s.Add(row.Attacked.Figures.Percentile(0.99));
                    answers.Add($"{kinds} round {round}: {row.Answers}");
                    met &= row.Lost == 0;
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"| {kinds} | {round} | {row.Alone.Load} | {row.Alone.Figures.SavesPerSecond:N0} | {row.Alone.Figures.Percentile(0.5):0.0} ms | {row.Alone.Figures.Percentile(0.99):0.0} ms | {row.Alone.ServerCores:0.00} | {row.Attacked.Load} | {row.Attacked.Figures.SavesPerSecond:N0} | {row.Attacked.Figures.Percentile(0.5):0.0} ms | {row.Attacked.Figures.Percentile(0.99):0.0} ms | {row.Attacked.ServerCores:0.00} | {share:P0} | {row.Alone.Figures.Refused}/{row.Attacked.Figures.Refused} | {row.Lost} |"));
                }

                var medianShare = BenchMachine.Median(shares);
                var medianP99 = BenchMachine.Median(p99s);
                met &= medianShare >= 0.8 && medianP99 < 50;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"|   {kinds}: median of {rounds} | | | | | | | | | | {medianP99:0.0} ms | | {medianShare:P0} | | |"));
            }
        }
        finally
        {
            Vesk.Server.Hosting.Blocking.Run(() => server.DisposeAsync().AsTask(), "Stopping the server");
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
            }
        }

        Console.WriteLine("What the attackers were answered:");
        foreach (var line in answers)
        {
            Console.WriteLine("  " + line);
        }

        Console.WriteLine($"goal: a median share of at least 80% and a median attacked p99 under 50 ms for every set of attackers, 0 lost: {(met ? "met" : "not met")}; load {BenchMachine.Load()} at the end, {all} processors");
        return met;
    }

    private sealed record HalfFigures(HonestLoad.Figures Figures, string Load, double ServerCores);

    private sealed record RoundFigures(HalfFigures Alone, HalfFigures Attacked, string Answers, int Lost);

    private static async Task<RoundFigures> Round(ServerProcess server, HonestLoad load, string kinds, TimeSpan duration, bool attackedFirst, string? attackerCores)
    {
        HalfFigures? alone = null;
        if (!attackedFirst)
        {
            alone = await Half(server, load, duration);
        }

        // The attackers run in a process of their own, on processors of their own, as they would on
        // machines of their own: their work does not take the honest devices' or the server's share.
        using var attackers = StartAttackers(server.Address, kinds, [.. Enumerable.Range(0, WrongAuthSenders).Select(i => load.Identity(i).Id)], attackerCores);
        await attackers.StandardOutput.ReadLineAsync();
        // The slow senders are under way, past their first bytes, before the honest saves are timed.
        await Task.Delay(TimeSpan.FromSeconds(3));
        var attacked = await Half(server, load, duration);
        await attackers.StandardInput.WriteLineAsync("stop");
        var answers = await attackers.StandardOutput.ReadLineAsync() ?? "(no count)";
        await attackers.WaitForExitAsync();
        if (attackedFirst)
        {
            // What the attack left behind (cut connections, a busy collector) settles before the other half.
            await Task.Delay(TimeSpan.FromSeconds(1));
            alone = await Half(server, load, duration);
        }

        return new RoundFigures(alone!, attacked, answers, await load.Lost());
    }

    /// <summary>
    /// One half of a round, with the one-minute load average at its start and at its end, and the
    /// processors the server kept busy on average (its processor seconds over the half's seconds).
    /// </summary>
    private static async Task<HalfFigures> Half(ServerProcess server, HonestLoad load, TimeSpan duration)
    {
        var before = BenchMachine.OneMinuteLoad();
        var used = BenchMachine.ProcessorSeconds(server.Id);
        var figures = await load.Run(duration);
        var cores = (BenchMachine.ProcessorSeconds(server.Id) - used) / figures.Elapsed.TotalSeconds;
        return new HalfFigures(figures, before + "-" + BenchMachine.OneMinuteLoad(), cores);
    }

    private static System.Diagnostics.Process StartAttackers(string server, string kinds, IReadOnlyList<string> ids, string? cores)
    {
        var start = ServerProcess.DotnetOnCores(cores);
        start.RedirectStandardInput = true;
        start.RedirectStandardOutput = true;
        foreach (var argument in new[] { typeof(HostileBenchmark).Assembly.Location, AttackCommand, server, kinds }.Concat(ids))
        {
            start.ArgumentList.Add(argument);
        }

        return System.Diagnostics.Process.Start(start) ?? throw new InvalidOperationException("The attackers did not start");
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
            tasks.Add(Task.Run(() => Loop(from, stop, counts, http => Post(http, server, $"/data/v2/users/{Guid.NewGuid():D}/sync", huge, counts))));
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
            tasks.Add(Task.Run(() => Loop(from, stop, counts, http => Post(http, server, $"/data/v2/users/{Guid.NewGuid():D}/sync", deepBody, counts))));
        }

        for (var i = 0; i < (kinds.Contains("wrong") ? WrongAuthSenders : 0); i++)
        {
            var from = Next();
            var id = honestIds[i];
            var wrong = VeskBinaryFormat.Write(new Dictionary<string, object?> { ["auth"] = new string('0', 64), ["save"] = 1 });
            var wrongSave = VeskBinaryFormat.Write(new Dictionary<string, object?> { ["guid"] = id, ["auth"] = new string('0', 64), ["save"] = 1_000_000 });
            tasks.Add(Task.Run(() => Loop(from, stop, counts, async http =>
            {
                await Post(http, server, $"/data/v2/users/{id}/sync", wrong, counts);
                await Post(http, server, $"/data/v2/users/{id}/data", wrongSave, counts);
            })));
        }

        return tasks;
    }

    private static async Task Loop(IPAddress from, CancellationToken stop, AttackCounts counts, Func<HttpClient, Task> send)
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
                // Cut off before an answer could be read: a huge body's sender is still writing when
                // the server closes the connection on it.
                counts.Unanswered();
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
        private int _unanswered;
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

        public void Unanswered() => Interlocked.Increment(ref _unanswered);

        public override string ToString()
        {
            lock (_codes)
            {
                return $"{_answered} attacks answered ({string.Join(", ", _codes.OrderBy(c => c.Key).Select(c => $"{c.Key}: {c.Value}"))}), {_unanswered} cut off unanswered, slow senders cut off {_cut} times";
            }
        }
    }
}
