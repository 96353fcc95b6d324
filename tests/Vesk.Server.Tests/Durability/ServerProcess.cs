using System.Diagnostics;
using System.Text.RegularExpressions;
using Vesk.Server.Protocol;

namespace Vesk.Server.Tests.Durability;

/// <summary>
/// The standalone server as a process of its own (the built server assembly under the same dotnet
/// host), on loopback with a port the system picks, so that it can be killed outright.
/// </summary>
public sealed partial class ServerProcess : IAsyncDisposable
{
    private static readonly TimeSpan _startLimit = TimeSpan.FromSeconds(30);

    private readonly Process _process;

    private ServerProcess(Process process, string address)
    {
        _process = process;
        Address = address;
    }

    /// <summary>Scheme, loopback host and the port it bound, e.g. "http://127.0.0.1:41877".</summary>
    public string Address { get; }

    /// <summary>The process id, for a benchmark that reads what processor time the server took.</summary>
    public int Id => _process.Id;

    public string StatusBase => Address + ServerAddresses.StatusPath;

    public string DataBase => Address + ServerAddresses.DataPath;

    /// <param name="store">The store setting; null for the SQLite file in the data folder.</param>
    /// <param name="settings">More settings, as "--name" and value.</param>
    public static Task<ServerProcess> StartAsync(string dataFolder, string? store = null, params string[] settings) =>
        StartAsync(dataFolder, store, cores: null, settings);

    /// <summary>The server on the given processors alone (a taskset list such as "0-3"), so a benchmark's other sides cannot take its share.</summary>
    public static Task<ServerProcess> StartOnCoresAsync(string dataFolder, string cores) =>
        StartAsync(dataFolder, store: null, cores, []);

    private static async Task<ServerProcess> StartAsync(string dataFolder, string? store, string? cores, string[] settings)
    {
        var start = DotnetOnCores(cores);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.WorkingDirectory = AppContext.BaseDirectory;
        foreach (var argument in new[] { Path.Combine(AppContext.BaseDirectory, "Vesk.Server.dll"), "--urls", "http://127.0.0.1:0", "--data", dataFolder })
        {
            start.ArgumentList.Add(argument);
        }

        if (store is not null)
        {
            // Through the environment, as a deployment would pass a password: not on the command line.
            // Every process of one database gets the same binding key, as a fleet's must.
            start.Environment["VESK_SERVER_STORE"] = store;
            start.Environment["VESK_SERVER_BINDING_KEY"] = FleetKey(store);
        }

        foreach (var setting in settings)
        {
            start.ArgumentList.Add(setting);
        }

        var listening = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var process = new Process { StartInfo = start, EnableRaisingEvents = true };
        // Every line is read, so a busy log never fills the pipe and stalls the server.
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text && ListeningLine().Match(text) is { Success: true } match)
            {
                listening.TrySetResult(match.Groups[1].Value);
            }
        };
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text && errors.Count < 20)
            {
                errors.Enqueue(text);
            }
        };
        process.Exited += (_, _) => listening.TrySetException(new InvalidOperationException(
            "The server process ended before it listened: " + string.Join(" | ", errors)));
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            return new ServerProcess(process, await listening.Task.WaitAsync(_startLimit));
        }
        catch
        {
            process.Kill(entireProcessTree: true);
            process.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The dotnet host, under taskset when processors are given: the runtime then sizes its thread
    /// pool and collector for those alone, and every thread it makes stays on them.
    /// </summary>
    public static ProcessStartInfo DotnetOnCores(string? cores)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(cores is null ? dotnet : "taskset") { UseShellExecute = false };
        if (cores is not null)
        {
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add(cores);
            start.ArgumentList.Add(dotnet);
        }

        return start;
    }

    /// <summary>Ends the process at once (SIGKILL on Unix): no shutdown, no flush, nothing finished.</summary>
    public async Task KillAsync()
    {
        _process.Kill(entireProcessTree: true);
        using var limit = new CancellationTokenSource(_startLimit);
        await _process.WaitForExitAsync(limit.Token);
    }

    public async ValueTask DisposeAsync()
    {
        if (!_process.HasExited)
        {
            await KillAsync();
        }

        _process.Dispose();
    }

    /// <summary>The binding key of the processes on one database, made from its setting.</summary>
    public static string FleetKey(string store) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes("fleet key of " + store)));

    [GeneratedRegex(@"listening on (http://127\.0\.0\.1:\d+)")]
    private static partial Regex ListeningLine();
}
