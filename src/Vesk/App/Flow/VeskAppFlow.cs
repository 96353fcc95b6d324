using Vesk.App.Data;
using Vesk.App.Flow.Controllers;
using Vesk.App.Flow.Scenes;
using Vesk.App.View;
using Vesk.Engine.Core;
using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>
/// Owner of the application's long-lived controllers: creates them in a fixed order, runs the
/// start-up load, starts the game in its default scene, and offers the ways back and out.
/// </summary>
public sealed class VeskAppFlow : QoAppFlow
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

    public PaymentsController? payments { get; set; }

    public NotificationController? notifications { get; set; }

    public LockerController? locker { get; set; }

    public RenderController? render { get; set; }

    public PopupController? popup { get; set; }

    public VeskSceneController? scene { get; set; }

    public TipController? tip { get; set; }

    public VeskSoundController? sound { get; set; }

    /// <summary>How the platform is asked to end the application; the engine's quit unless replaced (tests).</summary>
    public Action quitApplication { get; set; } = Application.Quit;

    public bool isQuitting { get; private set; }

    /// <summary>The controllers in their fixed order; analytics is bound first, since many models reach it lazily.</summary>
    public void Init()
    {
        analytics = new AnalyticsController();
        QoInjector.Bind(analytics);
        ads = new AdsController();
        storage = new StorageController();
        payments = new PaymentsController();
        notifications = new NotificationController();
        locker = new LockerController();
        render = new RenderController();
        popup = new PopupController();
        scene = new VeskSceneController();
        tip = new TipController();
        sound = new VeskSoundController(new CoreDaytimeClock(_core));
    }

    /// <summary>Completes only when the game is ready to run: the storage load ends its own failures.</summary>
    public async Task Load()
    {
        await storage!.Load();
        analytics!.Init();
    }

    public void Run()
    {
        _core.Run();
        sound?.Run();
        scene!.SwitchDefault();
    }

    /// <summary>Back to the default scene, after a long absence.</summary>
    public void Rerun() => scene!.SwitchDefault();

    /// <summary>Ends the application, leaving the notifications as a pause would. Nothing is saved here.</summary>
    public void Quit()
    {
        if (isQuitting)
        {
            return;
        }

        isQuitting = true;
        Log.Info("Quitting the application");
        try
        {
            notifications?.ScheduleLocalNotifications();
        }
        catch (Exception e)
        {
            // Quitting must end the process even when the platform refuses a notification.
            Log.Exception(e, "Scheduling notifications on quit failed");
        }

        quitApplication();
    }
}
