using System.Runtime.InteropServices;
using Vesk.App.Flow;
using Vesk.Desktop;
using Vesk.Previews;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Raylib;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.App;
using Vesk;
using Vesk.Engine.Hosting;

DesktopOptions options;
DrawSwitches drawOff;
try
{
    options = DesktopOptions.Parse(args, Environment.GetEnvironmentVariable);
    drawOff = new DrawSwitches(options.DrawOff);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return ExitCodes.BadOptions;
}

if (options.ShowHelp)
{
    Console.WriteLine(DesktopOptions.Usage);
    return ExitCodes.Clean;
}

// Before anything large is allocated: the window's software GL frees and allocates large blocks all through a
// start, and the allocator's default would keep them in its heap.
if (!options.Headless)
{
    NativeHeap.KeepLargeBlocksMappedApart();
}

var failed = false;
AppDomain.CurrentDomain.UnhandledException += (_, e) =>
{
    if (e.ExceptionObject is Exception exception)
    {
        Log.Exception(exception, "Unhandled exception");
    }

    failed = true;
};

// The lock comes before the log: a second copy must not rotate the running copy's log away.
DataFolderLock? folderLock = null;
try
{
    var dataFolder = Application.PersistentDataPath;
    folderLock = DataFolderLock.TryTake(dataFolder);
    if (folderLock == null)
    {
        Console.Error.WriteLine($"Vesk is already running on the data folder {dataFolder}. Quit that copy first, or give this one another folder with {Application.DataFolderVariable}.");
        return ExitCodes.AlreadyRunning;
    }

    Log.OpenFile(Path.Combine(dataFolder, "logs", "vesk.log"));
    if (DesktopOptions.DescribeSwitches(options.Previews) is { } switches)
    {
        Log.Info("Preview switches in effect: " + switches);
    }
    StartUpJitProfile.Begin(dataFolder);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    folderLock?.Dispose();
    Console.Error.WriteLine($"The data folder {Application.PersistentDataPathSetting} cannot be written: {e.Message} Give the game a folder it can write with {Application.DataFolderVariable}.");
    return ExitCodes.DataFolderNotWritable;
}

using (folderLock)
{
    try
    {
        if (!options.Headless && RaylibBackend.WhyNoDisplay() is { } why)
        {
            Log.Error(why);
            return ExitCodes.NoDisplay;
        }

        // A termination request or Ctrl+C quits as closing the window does, saving first; a second one ends the process at once.
        PosixSignal? received = null;
        void OnQuitSignal(PosixSignalContext context)
        {
            if (received == null)
            {
                received = context.Signal;
                context.Cancel = true;
                Application.Quit();
            }
        }

        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnQuitSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnQuitSignal);

        // The game's own server starts while the window opens, unless the game is to use another.
        var playingScene = options.Scene is { } named && VeskGame.PlayingScenes.Contains(named);
        using var earlyServer = (options.Scene == null || playingScene) && VeskGame.ConfiguredAddress(new VeskLaunchOptions()) == null
            ? EarlyServerStart.Begin(Application.PersistentDataPath)
            : null;

        // The interface atlas is read, and the font's glyphs drawn, beside the window's opening too.
        Vesk.Engine.Assets.SpriteAssets.BeginReading();
        Vesk.Engine.Ui.UiFont.BeginLoading();
        if (!options.Headless)
        {
            RaylibBackend.PrepareBeforeOpening();
        }

        IEngineBackend backend = options.Headless ? new HeadlessBackend { CollectDraws = false } : new RaylibBackend { DrawOff = drawOff };
        var hostOptions = new EngineHostOptions
        {
            MaxFrames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            HoldFramesOnIo = options.Headless,
            TargetFrameRate = options.Fps,
            CompactAfterSceneLoads = !options.Headless,
        };

        var screenshotBefore = Screenshot.Stamp(options.ScreenshotPath);
        using var host = new EngineHost(backend, hostOptions);
        host.Open();
        RenderPipeline.Statistics.WarmupFrames = options.FrameStatsPath != null ? 10 : 0;
        RenderPipeline.Statistics.KeepsFrameTimes = options.FrameStatsPath != null;
        RenderPipeline.Statistics.BeginScene(options.Scene ?? "start");

        // The screen or set-up the switches ask for, opened over the playing game.
        var screens = options.Previews.ExtendsTheGame ? new ScreenPreviews(options.Previews) : null;
        if (playingScene)
        {
            // A playing scene opens through the whole start-up, with the game flow and its server.
            VeskGame.Start(host, new VeskLaunchOptions { StartEmbeddedServer = earlyServer != null ? earlyServer.Take : EmbeddedGameServer.Start, OpenScene = options.Scene, SceneExtensions = screens, Quality = LaunchQuality(options) });
        }
        else if (options.Scene != null)
        {
            // Previews build their own scenes: no game flow, no server.
            if (!PreviewScenes.Register(options.Scene, options.Quality, options.Previews, Vesk.Scenes.GameFactories.CreateFilled))
            {
                Log.Error($"No preview scene '{options.Scene}'; the scenes are: {string.Join(", ", PreviewScenes.Names)}, location-ID, {string.Join(", ", VeskGame.PlayingScenes)}");
                return ExitCodes.BadOptions;
            }

            _ = SceneManager.LoadSceneAsync(options.Scene);
        }
        else
        {
            VeskGame.Start(host, new VeskLaunchOptions { StartEmbeddedServer = earlyServer != null ? earlyServer.Take : EmbeddedGameServer.Start, SceneExtensions = screens, Quality = LaunchQuality(options) });
        }

        var frames = host.Run();
        Log.Info(received is { } signal ? $"Quit on {signal} after {frames} frames" : $"Quit after {frames} frames");
        if (options.FrameStatsPath != null)
        {
            RenderPipeline.Statistics.Write(options.FrameStatsPath);
            Log.Info($"Frame statistics written: {Path.GetFullPath(options.FrameStatsPath)}");
        }

        if (Log.UnhandledExceptionCount > 0)
        {
            // The engine kept the frames going, but a tester's run must not pass on an exception.
            Log.Error($"{Log.UnhandledExceptionCount} unhandled exception(s) during the run");
            failed = true;
        }

        if (Application.Failure != null)
        {
            failed = true;
        }
        else if ((options.Scene == null || playingScene) && !Application.HasLoaded)
        {
            Log.Error("The run ended before the game loaded");
            failed = true;
        }

        if (options.ScreenshotPath is { } shot && Screenshot.Stamp(shot) == screenshotBefore)
        {
            Log.Error($"The screenshot was not written: {Path.GetFullPath(shot)}");
            failed = true;
        }
    }
    catch (Exception e)
    {
        Log.Exception(e, "Fatal");
        failed = true;
    }
    finally
    {
        Log.CloseFile();
    }
}

return failed ? ExitCodes.Failed : ExitCodes.Clean;

// --quality numbers its levels as the game's render controller does (low, middle as high, high as ultra).
static int? LaunchQuality(DesktopOptions options) => options.QualityGiven ? (int)options.Quality : null;
