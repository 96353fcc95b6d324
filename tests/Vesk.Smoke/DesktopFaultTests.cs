using System.Net;

namespace Vesk.Smoke;

/// <summary>
/// The executable where things go wrong around it: a second copy on the same data folder, a
/// termination request, a data folder it cannot write, a display that is not there, a server that
/// answers nonsense, a screenshot it cannot write. Each ends with a clear message and its exit code.
/// </summary>
[Collection(WindowCollection.Name)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DesktopFaultTests : IDisposable
{
    private readonly DirectoryInfo _work = Directory.CreateTempSubdirectory("vesk-faults-");

    public void Dispose()
    {
        foreach (var file in _work.EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
        {
            // Folders a test made read-only must be deletable again.
            if (file is DirectoryInfo)
            {
                file.UnixFileMode |= UnixFileMode.UserWrite | UnixFileMode.UserExecute;
            }
        }

        _work.Delete(recursive: true);
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task OneCopyPerDataFolder_AndASignalSavesBeforeQuitting(string signal)
    {
        var work = _work.FullName;
        using var first = DesktopProcess.Start(work, window: false, null, "--headless");
        await first.WaitForLine("Game Loaded");

        var second = await DesktopProcess.Run(work, window: false, null, "--headless", "--frames", "1");
        Assert.True(second.ExitCode == 5, $"exit code {second.ExitCode}\n{second.Output}");
        Assert.Contains("already running", second.Output, StringComparison.Ordinal);
        Assert.False(File.Exists(DesktopProcess.LogFile(work) + ".old"), "the refused copy rotated the running copy's log");

        first.Signal(signal);
        Assert.Equal(0, await first.WaitForExit());

        // The save holds the account's secret: its folders are the user's alone, the embedded server's too.
        var own = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        foreach (var folder in new[] { DesktopProcess.DataFolder(work), Path.Combine(DesktopProcess.DataFolder(work), "server") })
        {
            Assert.Equal(own, File.GetUnixFileMode(folder));
        }

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(DesktopProcess.DataFolder(work), "orrin.bin")));
        var log = await File.ReadAllTextAsync(DesktopProcess.LogFile(work));
        Assert.Contains("Saved on quit", log, StringComparison.Ordinal);
        Assert.Contains($"Quit on SIG{signal}", log, StringComparison.Ordinal);

        // The next start may run (the lock went with the process), loads within a few headless
        // frames, and keeps the previous run's log beside its own.
        var next = await DesktopProcess.Run(work, window: false, null, "--headless", "--frames", "15");
        Assert.True(next.ExitCode == 0, $"exit code {next.ExitCode}\n{next.Output}");
        Assert.True(next.Output.Contains("Game Loaded", StringComparison.Ordinal), next.Output);
        Assert.Contains($"Quit on SIG{signal}", await File.ReadAllTextAsync(DesktopProcess.LogFile(work) + ".old"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("display", 3, "cannot be opened")]
    [InlineData("silent display", 3, "cannot be opened")]
    [InlineData("data", 4, "cannot be written")]
    public async Task AStartThatCannotRunSaysWhyWithItsCode(string fault, int code, string message)
    {
        var environment = new Dictionary<string, string?>();
        using var silent = fault == "silent display" ? SilentDisplay() : null;
        if (fault == "display")
        {
            environment["DISPLAY"] = ":987";
            environment["WAYLAND_DISPLAY"] = null;
        }
        else if (silent != null)
        {
            // It takes the connection and never says a word.
            environment["DISPLAY"] = $"127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port - 6000}";
            environment["WAYLAND_DISPLAY"] = null;
        }
        else
        {
            environment["VESK_DATA_DIR"] = UnwritableFolder();
        }

        var result = await DesktopProcess.Run(_work.FullName, window: false, environment, "--frames", "1");
        Assert.True(result.ExitCode == code, $"exit code {result.ExitCode}\n{result.Output}");
        Assert.Contains(message, result.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", result.Output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task AStartOnAFullDiskSaysTheFolderCannotBeWritten()
    {
        // The data folder is a small file system of its own, filled up before the game starts (the lock of
        // an earlier run still there, so only the log finds the disk full); a mount namespace of the
        // game's own keeps it from the rest of the machine.
        var data = DesktopProcess.DataFolder(_work.FullName);
        Directory.CreateDirectory(data);
        string[] fullDisk = ["unshare", "-rm", "sh", "-c", "mount -t tmpfs -o size=64k tmpfs \"$0\" && echo 1 > \"$0/vesk.lock\" && head -c 1048576 /dev/zero > \"$0/fill\"; exec \"$@\"", data];
        var result = await DesktopProcess.Run(_work.FullName, window: false, null, fullDisk, "--headless", "--frames", "30");
        Assert.True(result.ExitCode == 4, $"exit code {result.ExitCode}\n{result.Output}");
        Assert.Contains("cannot be written", result.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", result.Output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task AStartThatEndsAtTheInternalErrorExitsOne()
    {
        using var listener = new HttpListener();
        var port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = AnswerNonsense(listener);

        var environment = new Dictionary<string, string?> { ["VESK_SERVER"] = $"http://127.0.0.1:{port}" };
        var result = await DesktopProcess.Run(_work.FullName, window: false, environment, "--headless", "--frames", "30");
        Assert.True(result.ExitCode == 1, $"exit code {result.ExitCode}\n{result.Output}");
        Assert.Contains("internal error", result.Output, StringComparison.Ordinal);
    }

    [Fact]
    public async Task ARunThatEndsBeforeTheGameLoadedExitsOne()
    {
        // A server that is down answers 503 to every call: the game waits in its retry message.
        using var listener = new HttpListener();
        var port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Answer(listener, context =>
        {
            context.Response.StatusCode = 503;
            context.Response.Close();
        });

        var environment = new Dictionary<string, string?> { ["VESK_SERVER"] = $"http://127.0.0.1:{port}" };
        var result = await DesktopProcess.Run(_work.FullName, window: false, environment, "--headless", "--frames", "30");
        Assert.True(result.ExitCode == 1, $"exit code {result.ExitCode}\n{result.Output}");
        Assert.True(result.Output.Contains("ended before the game loaded", StringComparison.Ordinal), result.Output);
    }

    [Fact]
    public async Task AScreenshotThatCannotBeWrittenExitsOne()
    {
        // A folder stands where the picture should go.
        var result = await DesktopProcess.Run(_work.FullName, window: true, null, "--frames", "2", "--screenshot", _work.FullName);
        Assert.True(result.ExitCode == 1, $"exit code {result.ExitCode}\n{result.Output}");
        Assert.Contains("screenshot", result.Output, StringComparison.OrdinalIgnoreCase);
    }

    private static Task AnswerNonsense(HttpListener listener) => Answer(listener, context =>
    {
        var body = "this is no document"u8.ToArray();
        context.Response.StatusCode = 200;
        context.Response.OutputStream.Write(body);
        context.Response.Close();
    });

    private static async Task Answer(HttpListener listener, Action<HttpListenerContext> answer)
    {
        try
        {
            while (listener.IsListening)
            {
                answer(await listener.GetContextAsync());
            }
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
        {
            // The test is over.
        }
    }

    // A listener where an X display would listen for display N (port 6000 + N), in the range displays rarely use.
    private static System.Net.Sockets.TcpListener SilentDisplay()
    {
        for (var display = 150; display < 250; display++)
        {
            var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 6000 + display);
            try
            {
                listener.Start();
                return listener;
            }
            catch (System.Net.Sockets.SocketException)
            {
                listener.Dispose();
            }
        }

        throw new InvalidOperationException("No free display port between 6150 and 6249");
    }

    private static int FreePort()
    {
        using var socket = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }

    // A read-only folder; where permissions do not stop this user (root), a folder under a plain file.
    private string UnwritableFolder()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_work.FullName, "read-only"));
        folder.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "probe"), string.Empty);
        }
        catch (UnauthorizedAccessException)
        {
            return Path.Combine(folder.FullName, "data");
        }

        var file = Path.Combine(_work.FullName, "plain-file");
        File.WriteAllText(file, string.Empty);
        return Path.Combine(file, "data");
    }
}
