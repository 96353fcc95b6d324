using Vesk.World.Map;
using IProgressAnalytics = Vesk.Models.Progression.IProgressAnalytics;
using Vesk.App.Data;
using Vesk.App.Flow.Controllers;
using Vesk.App.Flow.Scenes;
using Vesk.Engine.Core;
using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>
/// Owner of the application's long-lived controllers: creates them in a fixed order, runs the
/// start-up load, starts the game in its default scene, and offers the ways back and out.
/// </summary>
public sealed partial class VeskAppFlow : QoAppFlow
{
    private readonly VeskAppCore _core;

    public VeskAppFlow()
    {
        _core = QoInjector.Require<VeskAppCore>();
    }

    public VeskAppCore Core => _core;

    public AnalyticsController? Analytics { get; set; }

    public AdsController? Ads { get; set; }

    public StorageController? Storage { get; set; }

    public PaymentsController? Payments { get; set; }

    public NotificationController? Notifications { get; set; }

    public LockerController? Locker { get; set; }

    public RenderController? Render { get; set; }

    public IDialogStack? Popup { get; set; }

    public VeskSceneController? Scene { get; set; }

    public TipController? Tip { get; set; }

    public IRunnableController? Sound { get; set; }

    /// <summary>Makes the view-side controllers; must be set before <see cref="Init"/>.</summary>
    public IFlowViews? Views { get; set; }

    /// <summary>How the platform is asked to end the application; the engine's quit unless replaced (tests).</summary>
    public Action QuitApplication { get; set; } = Application.Quit;

    public bool IsQuitting { get; private set; }

    /// <summary>The controllers in their fixed order; analytics is bound first, since many models reach it lazily.</summary>
    public void Init()
    {
        var views = Views ?? throw new InvalidOperationException("The flow's views are not set: set VeskAppFlow.Views before Init");
        Analytics = new AnalyticsController();
        QoInjector.Bind(Analytics);
        QoInjector.Bind<IProgressAnalytics>(Analytics);
        QoInjector.Bind<IMapAnalytics>(Analytics);
        Ads = new AdsController(_core, QoInjector.Inject<Ads.IRewardedAdService>(false) ?? views.CreateAdService());
        Storage = new StorageController(_core, this, QoInjector.Require<PlatformController>());
        Payments = new PaymentsController();
        Notifications = new NotificationController();
        Locker = new LockerController();
        Render = new RenderController();
        Popup = views.CreateDialogStack();
        Scene = new VeskSceneController();
        Tip = new TipController();
        Sound = views.CreateSoundController(new CoreDaytimeClock(_core));
    }

    /// <summary>Completes only when the game is ready to run: the storage load ends its own failures.</summary>
    public async Task Load()
    {
        await Storage!.Load();
        Analytics!.Init();
    }

    public void Run()
    {
        _core.Run();
        Sound?.Run();
        Scene!.SwitchDefault();
    }

    /// <summary>Back to the default scene, after a long absence.</summary>
    public void Rerun() => Scene!.SwitchDefault();

    /// <summary>Ends the application, leaving the notifications as a pause would. Nothing is saved here.</summary>
    public void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        IsQuitting = true;
        Log.Info("Quitting the application");
        try
        {
            Notifications?.ScheduleLocalNotifications();
        }
        catch (Exception e)
        {
            // Quitting must end the process even when the platform refuses a notification.
            Log.Exception(e, "Scheduling notifications on quit failed");
        }

        QuitApplication();
    }
}
