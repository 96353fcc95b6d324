using Vesk.App.Data;
using Vesk.Engine.Core;
using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>
/// Owner of the application's long-lived controllers: creates them in a fixed order, runs the
/// start-up load, and offers the way out.
/// </summary>
public sealed class VeskAppFlow
{
    private readonly VeskAppCore _core;

    public VeskAppFlow()
    {
        _core = QoInjector.Inject<VeskAppCore>(true)!;
    }

    public VeskAppCore core => _core;

    public AnalyticsController? analytics { get; set; }

    public AdsController? ads { get; set; }

    public StorageController? storage { get; set; }

    public PopupController? popup { get; set; }

    /// <summary>How the platform is asked to end the application; the engine's quit unless replaced (tests).</summary>
    public Action quitApplication { get; set; } = Application.Quit;

    public void Init()
    {
        analytics = new AnalyticsController();
        QoInjector.Bind(analytics);
        ads = new AdsController();
        storage = new StorageController();
        popup = new PopupController();
    }

    /// <summary>Completes only when the game is ready to run: the storage load ends its own failures.</summary>
    public async Task Load()
    {
        await storage!.Load();
    }

    /// <summary>Ends the application. Nothing is saved here.</summary>
    public void Quit()
    {
        Log.Info("Quitting the application");
        quitApplication();
    }
}
