using Vesk.App;
using Vesk.App.Flow;
using Vesk.App.Data;
using Vesk.App.View;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Engine.Settings;
using Vesk.Foundation;
using Vesk.Scenes;
using Vesk.Engine.Hosting;

namespace Vesk;

/// <summary>
/// The game's one entry point for a host: points the game at its server (a configured one, or one
/// started in the process on loopback), registers the start scene and loads it, which creates the
/// application object.
/// </summary>
public static class VeskGame
{
    public const string StatusPath = "/stat";

    /// <summary>The playing scenes that --scene may open straight after start-up.</summary>
    public static IReadOnlyList<string> PlayingScenes { get; } = [App.Flow.Scenes.VeskSceneController.MapScene, App.Flow.Scenes.VeskSceneController.BattleScene];

    /// <summary>The server started for this run, if any; stopped when the application quits.</summary>
    public static IEmbeddedServer? EmbeddedServer { get; private set; }

    public static void Start(EngineHost host, VeskLaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(options);
        host.Open();
        QoInjector.Clear();
        SceneModelReset();
        App.Flow.Scenes.VeskSceneController.FirstSceneOverride = options.OpenScene;
        App.Flow.Controllers.RenderController.LaunchQuality = options.Quality;
        VeskApp.RandomSeed = options.RandomSeed;
        if (options.RandomSeed is { } seed)
        {
            Content.Scripts.GlobalRandom.Reset(seed);
        }

        QoTimerEngine.DeviceClock = options.DeviceClock;

        var statusServers = ResolveStatusServers(options);
        QoInjector.Bind(new ServerSettings { StatusServers = statusServers });
        Log.Info($"Status servers: {string.Join(", ", statusServers)}");

        SceneManager.Register(VeskStartScene.Name, scene => VeskStartScene.Build(scene, options.SceneExtensions));
        _ = SceneManager.LoadSceneAsync(VeskStartScene.Name);
    }

    /// <summary>The configured address: the option, else $VESK_SERVER, else the device setting "server".</summary>
    public static string? ConfiguredAddress(VeskLaunchOptions options)
    {
        if (!string.IsNullOrWhiteSpace(options.ServerAddress))
        {
            return options.ServerAddress.Trim();
        }

        var variable = Environment.GetEnvironmentVariable(VeskLaunchOptions.ServerVariable);
        if (!string.IsNullOrWhiteSpace(variable))
        {
            return variable.Trim();
        }

        var setting = DeviceSettings.GetString(VeskLaunchOptions.ServerSetting);
        return string.IsNullOrWhiteSpace(setting) ? null : setting.Trim();
    }

    /// <summary>A server's address as the status servers' base: "http://host:port" gains "/stat".</summary>
    public static string StatusBaseOf(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new ArgumentException($"The server address '{address}' is not an http or https address");
        }

        var text = uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
        return text.EndsWith(StatusPath, StringComparison.Ordinal) ? text : text + StatusPath;
    }

    private static IReadOnlyList<string> ResolveStatusServers(VeskLaunchOptions options)
    {
        if (ConfiguredAddress(options) is { } address)
        {
            return [StatusBaseOf(address)];
        }

        if (options.StartEmbeddedServer is { } start)
        {
            var folder = options.EmbeddedServerFolder ?? Path.Combine(Application.PersistentDataPath, "server");
            PrivateFiles.CreateFolder(folder);
            var server = start(folder);
            EmbeddedServer = server;
            Application.Quitting += StopEmbeddedServer;
            return [server.StatusServerUrl];
        }

        return ServerSettings.BuiltInStatusServers;
    }

    public static void StopEmbeddedServer()
    {
        Application.Quitting -= StopEmbeddedServer;
        var server = EmbeddedServer;
        EmbeddedServer = null;
        try
        {
            server?.Dispose();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Stopping the embedded server failed");
        }
    }

    private static void SceneModelReset() => App.Flow.Scenes.SceneModel.ResetIntro();
}
