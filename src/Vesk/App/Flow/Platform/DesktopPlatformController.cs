using Vesk.Engine.Core;
using Vesk.Engine.Settings;
using Vesk.Foundation;

namespace Vesk.App.Flow.Platform;

/// <summary>
/// The platform on a desktop: the player is signed in as the desktop user without being asked, and
/// local notifications wait on the game clock while the game runs in the background, then show on
/// the desktop. Cancelling drops them, as on a phone.
/// </summary>
public sealed class DesktopPlatformController : PlatformController
{
    private readonly Dictionary<int, int> _scheduled = new();
    private readonly IDesktopNotifier _notifier;
    private readonly Func<QoTimerEngine?> _timer;

    public DesktopPlatformController()
        : this(new DesktopNotifier(), () => QoInjector.Inject<QoTimerEngine>(false))
    {
    }

    public DesktopPlatformController(IDesktopNotifier notifier, Func<QoTimerEngine?> timer)
    {
        _notifier = notifier;
        _timer = timer;
    }

    public IReadOnlyCollection<int> ScheduledIds => _scheduled.Keys;

    /// <summary>
    /// Signs in as the desktop user, unless the player turned the account binding down
    /// (the game then stays unbound until signing in from the settings).
    /// </summary>
    public override async Task Load()
    {
        if (DeviceSettings.GetInt(RejectedKey) == 1 && !IsLoggedIn)
        {
            return;
        }

        await SignIn();
        Log.Info($"{PlatformName} Login OK, UserID: {UserID}, UserName: {UserName}");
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
