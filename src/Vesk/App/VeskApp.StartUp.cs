using Vesk.App.View.Dialogs;
using Vesk.App.Flow;
using Vesk.App;
using System.Globalization;
using Vesk.App.Data;
using Vesk.App.Flow.Scenes;
using Vesk.App.Flow.Systems;
using Vesk.App.View;
using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Content.Localisation;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.App;

public sealed partial class VeskApp
{
    public const double LongAbsenceSeconds = 60;

    /// <summary>
    /// Runs once, from the engine's wake-up. The first steps run before the first frame; then it waits
    /// for the storage load over many frames while the frame loop already runs. A failure that escapes
    /// is reported through the log hook and leaves the application uninitialised.
    /// </summary>
    private async Task StartUp()
    {
        try
        {
            await RunStartUp();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Start-up failed");
            Application.ReportFailure("the start-up failed");
        }
    }

    private async Task RunStartUp()
    {
        _reporter?.SetActive(false);
        AnalyticsController.Wexmoor_Init();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Game started: {0}", (float)Realtime()));

        // Multi-touch, the two landscape orientations and a screen that never dims are a phone's;
        // on a desktop the mouse is the one touch and the window keeps its shape.
        SceneManager.DontDestroyOnLoad(SceneObject);

        _system = QoInjector.Require<QoSystem>();
        _timer = QoInjector.Require<QoTimerEngine>();
        _system.AddEngine(_timer);
        _system.AddEngine(QoInjector.Require<GameEngine>());

        _lang = QoInjector.Require<Localization>();
        _refs = QoInjector.Require<References>();
        _core = QoInjector.Require<VeskAppCore>();
        _flow = QoInjector.Require<VeskAppFlow>();
        _view = QoInjector.Require<VeskAppView>();

        FactoryManager.Init(FactoryRegistrations ?? throw new InvalidOperationException("The factory registrations are not set: set VeskApp.FactoryRegistrations"));
        if (_soundManager != null)
        {
            QoInjector.Bind(_soundManager);
        }

        _network = new VeskNetwork();
        _ = RunNetwork(_network);
        QoInjector.Bind(_network);

        _lang.Load();
        _flow.Views = new VeskFlowViews();
        _flow.Init();
        _view.Init();
        if (_startScene != null)
        {
            _flow.Scene!.StartScene = _startScene;
        }

        _flow.Notifications!.CancelAllLocalNotifications();

        await _flow.Load();

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Game Loaded: {0}", (float)Realtime()));
        Application.ReportLoaded();
        _flow.Run();
        _isInitialized = true;
    }

    private static async Task RunNetwork(VeskNetwork network)
    {
        try
        {
            await network.Run();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Request queue stopped");
        }
    }

    /// <summary>
    /// Closing the window (or a termination request) quits as the flow's quit does: the notifications
    /// are left as a pause leaves them. The game in play is written to the save file first (after an
    /// autosave still being written), so nothing since the last autosave is lost; the next start uploads it.
    /// </summary>
    public void OnApplicationQuit()
    {
        if (_isInitialized && Application.Failure == null && _flow?.Storage is { IsMidgame: true } storage)
        {
            Log.Info(storage.DataStorage.Save().Length > 0 ? "Saved on quit" : "The save on quit was not written");
        }
        else
        {
            // An autosave taken before the quit is still written, as it would have been on the main thread.
            _flow?.Storage?.DataStorage.FinishWrites();
        }

        if (_isInitialized && _flow is { IsQuitting: false } flow)
        {
            try
            {
                flow.Notifications!.ScheduleLocalNotifications();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Scheduling notifications on quit failed");
            }
        }
    }

    /// <summary>The engine's pause (true) and resume (false) notices; nothing happens before start-up has finished.</summary>
    public void OnApplicationPause(bool paused)
    {
        if (!_isInitialized)
        {
            return;
        }

        if (paused)
        {
            _pauseStartTs = Realtime();
            _flow!.Notifications!.ScheduleLocalNotifications();
            return;
        }

        var now = Realtime();
        if (now < _pauseStartTs || now - _pauseStartTs > LongAbsenceSeconds)
        {
            // The time away must not count toward hunger and thirst; the location starts the counters again.
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Back after {0:F0} s away", now - _pauseStartTs));
            _core!.StopPlayerAfterAbsence();
            _flow!.Rerun();
        }

        _flow!.Notifications!.CancelAllLocalNotifications();
    }
}
