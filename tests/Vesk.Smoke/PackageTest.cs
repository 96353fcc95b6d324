/*
 * Unpacks an archive that must already have been built, then runs its launcher twice, headless and
 * then with a window, and checks exit codes, log and screenshot. NoDotnet prepares one environment
 * for both runs, so the second meets the data folder in which the first wrote its log. Run starts
 * each process, tar included, and reports a timeout as exit code -1, so the callers' exit code
 * checks catch that too. Everything made here lives in the instance's temporary folder, which
 * xUnit has removed through Dispose after the test.
 */
using System.Diagnostics;

namespace Vesk.Smoke;

/// <summary>
/// The Linux package as a player gets it (artifacts/packages/vesk-linux-x64.tar.gz, made by
/// tools/package.sh): unpacked into an empty folder, started by its launcher with no .NET to be found,
/// on a fresh data folder, headless through the whole start-up and then in a window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PackageTest : IDisposable
{
    /// <summary>
    /// The limit applies to each process on its own, not to the test as a whole.
    /// </summary>
    private static readonly TimeSpan _limit = TimeSpan.FromMinutes(2);

    private readonly DirectoryInfo _work = Directory.CreateTempSubdirectory("vesk-package-");

    public void Dispose() => _work.Delete(recursive: true);

    [Fact]
    public async Task The_unpacked_package_starts_without_dotnet_and_shows_the_game()
    {
        var archive = Path.Combine(DesktopBuild.RepositoryRoot(), "artifacts", "packages", "vesk-linux-x64.tar.gz");
        Assert.True(File.Exists(archive), $"{archive} is missing: make it with bash tools/package.sh linux-x64");
        // The folder is created first because tar's -C needs one that exists.
        var unpacked = Directory.CreateDirectory(Path.Combine(_work.FullName, "unpacked")).FullName;
        Assert.Equal(0, (await Run("/usr/bin/tar", ["-xzf", archive, "-C", unpacked], null)).ExitCode);
        var launcher = Path.Combine(unpacked, "vesk", "vesk");
        Assert.True(File.Exists(Path.Combine(unpacked, "vesk", "vesk.desktop")) && File.Exists(Path.Combine(unpacked, "vesk", "vesk.png")), "the desktop entry or the icon is missing");

        // Self-contained: the runtime's settings name the frameworks it carries, not ones to look for.
        var settings = await File.ReadAllTextAsync(Path.Combine(unpacked, "vesk", "Vesk.Desktop.runtimeconfig.json"));
        Assert.Contains("\"includedFrameworks\"", settings, StringComparison.Ordinal);

        var environment = NoDotnet();
        var headless = await Run(launcher, ["--headless", "--frames", "300"], environment);
        Assert.True(headless.ExitCode == 0, $"exit code {headless.ExitCode}\n{headless.Output}");
        // The log is read before the windowed run starts, so these checks speak for the headless
        // run alone.
        var log = await File.ReadAllTextAsync(Path.Combine(environment["VESK_DATA_DIR"]!, "logs", "vesk.log"));
        Assert.Contains("Game Loaded", log, StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);

        var screenshot = Path.Combine(_work.FullName, "package.png");
        var windowed = await Run(launcher, ["--frames", "120", "--screenshot", screenshot], environment, window: true);
        Assert.True(windowed.ExitCode == 0, $"exit code {windowed.ExitCode}\n{windowed.Output}");
        Assert.True(PngImage.Read(screenshot).DistinctColours() > 50, "the window's screenshot shows next to nothing");
    }

    // A fresh data folder, and a search path that holds every program of the machine but dotnet, with
    // no DOTNET_ROOT: the package must bring its own runtime.
    private Dictionary<string, string?> NoDotnet()
    {
        // Links are made one by one because dotnet may sit in the same folder as tools that are
        // still needed: xvfb-run is a script that finds its helpers through PATH.
        var bin = Directory.CreateDirectory(Path.Combine(_work.FullName, "bin")).FullName;
        // The order decides which program wins when a name occurs twice: one in /usr/local/bin is
        // linked first and the one in /usr/bin is then passed over. Where /bin is only a link to
        // /usr/bin, its names are already taken.
        foreach (var folder in new[] { "/usr/local/bin", "/usr/bin", "/bin" }.Where(Directory.Exists))
        {
            foreach (var program in Directory.EnumerateFileSystemEntries(folder))
            {
                var link = Path.Combine(bin, Path.GetFileName(program));
                // Creating a link over an existing name would throw, hence the check.
                if (Path.GetFileName(program) != "dotnet" && !Path.Exists(link))
                {
                    File.CreateSymbolicLink(link, program);
                }
            }
        }

        // A null value tells Run to remove the variable. Leaving the entry out would not do, as
        // the child would then inherit the test process's value.
        return new Dictionary<string, string?>
        {
            ["PATH"] = bin,
            ["DOTNET_ROOT"] = null,
            ["DOTNET_HOST_PATH"] = null,
            ["VESK_SERVER"] = null,
            ["VESK_DATA_DIR"] = Path.Combine(_work.FullName, "data"),
            ["VESK_CONFIG_DIR"] = Path.Combine(_work.FullName, "config"),
        };
    }

    /// <summary>
    /// The window flag matters only when there is no display: it then puts xvfb-run in front of the
    /// program. A null environment leaves the inherited one unchanged.
    /// </summary>
    private static async Task<(int ExitCode, string Output)> Run(string program, string[] args, IReadOnlyDictionary<string, string?>? environment, bool window = false)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (window && !hasDisplay)
        {
            start.FileName = "/usr/bin/xvfb-run";
            // The program comes last among the wrapper's arguments, so those added below reach the
            // program and not xvfb-run.
            foreach (var arg in new[] { "-a", "-s", "-screen 0 1280x720x24", program })
            {
                start.ArgumentList.Add(arg);
            }
        }
        else
        {
            start.FileName = program;
        }

        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start)!;
        // Both streams are drained while the process runs, since a full pipe would stop it from
        // ever exiting.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(_limit);
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            // Awaiting the output is possible here because the kill closes the pipes' writing
            // ends. What was printed up to then goes into the result, to show where the process
            // hung.
            return (-1, $"still running after {_limit.TotalMinutes} minutes\n{await output}{await errors}");
        }

        return (process.ExitCode, await output + await errors);
    }
}
