/*
 * Replaces the pending local notifications with fresh ones, computed from the device's local
 * clock. ScheduleLocalNotifications cancels the known ids, then each delay passes through
 * CalculateSuitableDelay, which moves a night hit to the morning, and on to the platform.
 * Separately, the first data load enables the trip notification and reports to analytics which
 * notification, if any, launched the game.
 */
using System.Globalization;
using Vesk.App.Flow.Notifications;
using Vesk.Content.Localisation;
using Vesk.Engine.Core;
using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>
/// The local notifications while the game is away: the end of an unhurried walk and reminders after
/// one, seven and fourteen days, never at night (23:00 to 09:00 moves into the nine o'clock hour).
/// </summary>
public sealed class NotificationController
{
    public const int Day = 86400;
    public const int Hour = 3600;
    public const string TitleTerm = "ui.notification.title";

    private readonly VeskAppCore _core;
    /// <summary>
    /// Platform and analytics are looked up at each use, not at construction; analytics may be
    /// missing.
    /// </summary>
    private readonly Func<PlatformController> _platform;
    private readonly Func<AnalyticsController?> _analytics;
    private readonly Func<int> _localClock;
    private readonly Func<string, string> _translate;
    private bool _isDataLoaded;

    public NotificationController()
        : this(
            QoInjector.Require<VeskAppCore>(),
            () => QoInjector.Require<PlatformController>(),
            () => QoInjector.Inject<AnalyticsController>(false),
            DeviceClock.LocalSeconds,
            Localization.GetTermTranslation)
    {
    }

    public NotificationController(VeskAppCore core, Func<PlatformController> platform, Func<AnalyticsController?> analytics, Func<int> localClock, Func<string, string> translate)
    {
        _core = core;
        _platform = platform;
        _analytics = analytics;
        _localClock = localClock;
        _translate = translate;
        _core.DataLoadedSignal.Bind(OnDataLoaded);
    }

    public bool IsDataLoaded => _isDataLoaded;

    public static bool IsNight(int timestamp)
    {
        // The clock counts local seconds, so the remainder is the local time of day: 09:00:00
        // (32400) is day, 23:00:00 (82800) is already night.
        var s = timestamp % Day;
        return !(s >= 32400 && s < 82800);
    }

    public static int GetNearestDaytime(int timestamp)
    {
        if (!IsNight(timestamp))
        {
            return timestamp;
        }

        var hour = timestamp / Hour % 24;
        // Only whole hours are added, so minutes survive: 23:30 plus ten hours is 09:30 the next
        // day, and 02:15 plus seven is 09:15.
        return hour == 23 ? timestamp + 36000 : timestamp + (9 - hour) * Hour;
    }

    public int CalculateSuitableDelay(int delay)
    {
        var now = _localClock();
        // At 22:00 a two-hour delay hits midnight, which moves to 09:00, so the result is 39600
        // seconds instead of 7200.
        return GetNearestDaytime(now + delay) - now;
    }

    /// <summary>What pause and quit do.</summary>
    public void ScheduleLocalNotifications()
    {
        // Cancelling comes first because the trip step may schedule nothing, which would leave an
        // outdated trip notification pending.
        CancelAllLocalNotifications();
        ScheduleMovementNotification();
        ScheduleReminderNotifications();
    }

    public void CancelAllLocalNotifications()
    {
        var platform = _platform();
        platform.CancelLocalNotification((int)Notification.Trip);
        platform.CancelLocalNotification((int)Notification.Day1);
        platform.CancelLocalNotification((int)Notification.Day7);
        platform.CancelLocalNotification((int)Notification.Day14);
    }

    public void ScheduleMovementNotification()
    {
        // The core is asked for the trip only after the data has loaded; null means there is no
        // trip to announce.
        if (_isDataLoaded && _core.TripSecondsLeft() is { } secondsLeft)
        {
            ScheduleLocalNotification((int)Notification.Trip, TitleTerm, "ui.notification.trip", CalculateSuitableDelay((int)secondsLeft + 30));
        }
    }

    public void ScheduleReminderNotifications()
    {
        ScheduleLocalNotification((int)Notification.Day1, TitleTerm, "ui.notification.day1", CalculateSuitableDelay(Day));
        ScheduleLocalNotification((int)Notification.Day7, TitleTerm, "ui.notification.day7", CalculateSuitableDelay(7 * Day));
        ScheduleLocalNotification((int)Notification.Day14, TitleTerm, "ui.notification.day14", CalculateSuitableDelay(14 * Day));
    }

    public void ScheduleLocalNotification(int id, string titleTerm, string messageTerm, int delayInSeconds)
    {
        var now = _localClock();
        // A delay that lands at night is dropped here, not moved, so callers adjust it with
        // CalculateSuitableDelay first.
        if (IsNight(now + delayInSeconds))
        {
            Log.Info("ScheduleLocalNotification \u2013 rejected by night");
            return;
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "ScheduleLocalNotification \u2013 in {0} seconds", delayInSeconds));
        _platform().ScheduleLocalNotification(id, _translate(titleTerm), _translate(messageTerm), delayInSeconds);
    }

    public void OnDataLoaded()
    {
        // Unbinding makes this a one-time step, so a later load does not report the same launch
        // again.
        _core.DataLoadedSignal.Tear(OnDataLoaded);
        _isDataLoaded = true;
        TrackNotificationLaunch();
    }

    public void TrackNotificationLaunch()
    {
        var id = _platform().GetLaunchNotificationID();
        if (id <= 0)
        {
            return;
        }

        // A known id is reported by its enum name, such as "Day1" for 2; an unknown 9 becomes "9".
        var code = Enum.IsDefined(typeof(Notification), id) ? ((Notification)id).ToString() : id.ToString(CultureInfo.InvariantCulture);
        _analytics()?.TrackNotificationLaunch(code, id);
    }
}
