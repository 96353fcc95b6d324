namespace Vesk.Engine.Core;

/// <summary>
/// The running application: pause and resume follow the window (focus lost or minimised pauses),
/// quitting, and the folders it keeps its data in.
/// </summary>
public static class Application
{
    public const string DataFolderVariable = "VESK_DATA_DIR";
    public const string ConfigFolderVariable = "VESK_CONFIG_DIR";

    private static string? _persistentDataPath;
    private static volatile bool _quitRequested;
    private static string? _failure;
    private static volatile bool _hasLoaded;

    /// <summary>Raised with true when the application pauses and false when it resumes.</summary>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised once when the application is about to quit.</summary>
    public static event Action? Quitting;

    public static bool IsPaused { get; private set; }

    /// <summary>Set from any thread (a signal handler quits too); the host stops at the next frame.</summary>
    public static bool IsQuitRequested => _quitRequested;

    /// <summary>
    /// Why the run failed although nothing threw: the game gave up (an internal error, a server it
    /// could not reach). The desktop build exits non-zero when this is set.
    /// </summary>
    public static string? Failure => _failure;

    /// <summary>
    /// The game loaded: its progress is bound and play can begin. A run that ends before it (a server
    /// that never answers well, a first scene that does not open, a start the player gave up on)
    /// failed, however it ended.
    /// </summary>
    public static bool HasLoaded => _hasLoaded;

    /// <summary>"Desktop" for the windowed build, "Headless" for tests and simulations.</summary>
    public static string Platform { get; internal set; } = "Desktop";

    public static string Version { get; set; } = "0.1.0";

    /// <summary>Where the game keeps its files: $VESK_DATA_DIR, else the user's data folder.</summary>
    public static string PersistentDataPath
    {
        get
        {
            if (_persistentDataPath == null)
            {
                var path = PersistentDataPathSetting;
                PrivateFiles.CreateFolder(path);
                _persistentDataPath = path;
            }

            return _persistentDataPath;
        }
        set
        {
            PrivateFiles.CreateFolder(value);
            _persistentDataPath = value;
        }
    }

    /// <summary>The data folder the settings name, whether or not it exists or can be made.</summary>
    public static string PersistentDataPathSetting =>
        _persistentDataPath ?? ResolveFolder(DataFolderVariable, "XDG_DATA_HOME", Environment.SpecialFolder.LocalApplicationData, ".local/share");

    /// <summary>Where device settings live: $VESK_CONFIG_DIR, else the user's config folder.</summary>
    public static string ConfigPath =>
        ResolveFolder(ConfigFolderVariable, "XDG_CONFIG_HOME", Environment.SpecialFolder.ApplicationData, ".config");

    public static void Quit() => _quitRequested = true;

    /// <summary>The game loaded; see <see cref="HasLoaded"/>.</summary>
    public static void ReportLoaded() => _hasLoaded = true;

    /// <summary>What loaded cannot be played after all (its first scene did not open): the run counts as never loaded.</summary>
    public static void ReportLoadFailed(string reason)
    {
        _hasLoaded = false;
        Log.Error("The game did not load: " + reason);
    }

    /// <summary>Marks the run as failed; the first reason is kept.</summary>
    public static void ReportFailure(string reason)
    {
        if (Interlocked.CompareExchange(ref _failure, reason, null) == null)
        {
            Log.Error("The run failed: " + reason);
        }
    }

    internal static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        Log.Info(paused ? "Application paused" : "Application resumed");
        PauseChanged?.Invoke(paused);
    }

    internal static void RaiseQuitting() => Quitting?.Invoke();

    internal static void Reset()
    {
        IsPaused = false;
        _hasLoaded = false;
        _quitRequested = false;
        _failure = null;
        PauseChanged = null;
        Quitting = null;
    }

    private static string ResolveFolder(string ownVariable, string xdgVariable, Environment.SpecialFolder fallback, string homeRelative)
    {
        var own = Environment.GetEnvironmentVariable(ownVariable);
        if (!string.IsNullOrEmpty(own))
        {
            return Path.GetFullPath(own);
        }

        var xdg = Environment.GetEnvironmentVariable(xdgVariable);
        if (!string.IsNullOrEmpty(xdg))
        {
            return Path.Combine(xdg, "vesk");
        }

        var special = Environment.GetFolderPath(fallback);
        if (!string.IsNullOrEmpty(special))
        {
            return Path.Combine(special, "vesk");
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), homeRelative, "vesk");
    }
}
