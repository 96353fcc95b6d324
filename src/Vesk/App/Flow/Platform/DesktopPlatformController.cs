using Vesk.Engine.Core;
using Vesk.Engine.Settings;
using Vesk.Foundation;

namespace Vesk.App.Flow.Platform;

/// <summary>
/// The platform on a desktop: the player is signed in as the desktop user without being asked, and
/// local notifications wait on the game clock while the game runs in the background, then show on
/// the desktop. Cancelling drops them, as on a phone. Escape is the back key: it asks whether to quit.
/// </summary>
public sealed class DesktopPlatformController : PlatformController
{
    private readonly Dictionary<int, int> _scheduled = new();
    private readonly IDesktopNotifier _notifier;
    private readonly Func<QoTimerEngine?> _timer;
    private readonly BackKeyQuit _backKey;
    private bool _isListening;

    public DesktopPlatformController()
        : this(new DesktopNotifier(), () => QoInjector.Inject<QoTimerEngine>(false))
    {
    }

    public DesktopPlatformController(IDesktopNotifier notifier, Func<QoTimerEngine?> timer)
    {
        _notifier = notifier;
        _timer = timer;
        _backKey = new BackKeyQuit(() => QoInjector.Inject<VeskAppFlow>(false), OnQuit);
    }

    public IReadOnlyCollection<int> ScheduledIds => _scheduled.Keys;

    /// <summary>
    /// Signs in as the desktop user, unless the player turned the account binding down
    /// (the game then stays unbound until signing in from the settings).
    /// </summary>
    public override async Task Load()
    {
        if (!_isListening && QoInjector.Inject<QoSystem>(false) is { } system)
        {
            _isListening = true;
            system.TickSignal.Bind(Update);
        }

        if (DeviceSettings.GetInt(RejectedKey) == 1 && !IsLoggedIn)
        {
            return;
        }

        await SignIn();
        Log.Info($"{PlatformName} Login OK, UserID: {UserID}, UserName: {UserName}");
    }

    /// <summary>Escape is the back key: it asks whether to quit, as the back key does on a phone.</summary>
    public void Update() => _backKey.Update();

    public void OnQuit(bool quit)
    {
        if (quit)
        {
            QoInjector.Inject<VeskAppFlow>(false)?.Quit();
        }
    }

    public override void ScheduleLocalNotification(int id, string title, string message, int delayInSeconds)
    {
        CancelLocalNotification(id);
        var timer = _timer();
        if (timer == null)
        {
            return;
        }

        _scheduled[id] = timer.AddCallback(timer.Now + delayInSeconds, () =>
        {
            _scheduled.Remove(id);
            _notifier.Show(title, message);
        });
    }

    public override void CancelLocalNotification(int id)
    {
        if (_scheduled.Remove(id, out var callbackId))
        {
            _timer()?.RemoveCallback(callbackId);
        }
    }
}
