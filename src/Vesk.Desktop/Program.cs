using Vesk.App.Flow;
using Vesk.Desktop;
using Vesk.Engine.Preview;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Raylib;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.App;
using Vesk;
using Vesk.Engine.Hosting;

DesktopOptions options;
try
{
    options = DesktopOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

if (options.ShowHelp)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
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

Log.OpenFile(Path.Combine(Application.PersistentDataPath, "logs", "vesk.log"));
try
{
    if (!options.Headless && RaylibBackend.WhyNoDisplay() is { } why)
    {
        Log.Error(why);
        return 3;
    }

    IEngineBackend backend = options.Headless ? new HeadlessBackend() : new RaylibBackend();
    var hostOptions = new EngineHostOptions
    {
        MaxFrames = options.Frames,
        ScreenshotPath = options.ScreenshotPath,
        TargetFrameRate = options.Fps,
    };

    using var host = new EngineHost(backend, hostOptions);
    host.Open();
    RenderPipeline.Statistics.WarmupFrames = options.FrameStatsPath != null ? 10 : 0;
    if (options.Scene is { } playing && VeskGame.PlayingScenes.Contains(playing))
    {
        // A playing scene opens through the whole start-up, with the game flow and its server.
        VeskGame.Start(host, new VeskLaunchOptions { StartEmbeddedServer = EmbeddedGameServer.Start, OpenScene = playing });
    }
    else if (options.Scene != null)
    {
        // Previews are built from the engine alone: no game flow, no server.
        EnginePreviewScene.Register(options.Quality);
        LitCubeScene.Register();
        if (options.Scene is not (EnginePreviewScene.Name or LitCubeScene.Name))
        {
            Log.Error($"No preview scene '{options.Scene}'; the scenes are: {EnginePreviewScene.Name}, {LitCubeScene.Name}, {string.Join(", ", VeskGame.PlayingScenes)}");
            return 2;
        }

        _ = SceneManager.LoadSceneAsync(options.Scene);
    }
    else
    {
        VeskGame.Start(host, new VeskLaunchOptions { StartEmbeddedServer = EmbeddedGameServer.Start });
    }

    var frames = host.Run();
    Log.Info($"Quit after {frames} frames");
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

return failed ? 1 : 0;
