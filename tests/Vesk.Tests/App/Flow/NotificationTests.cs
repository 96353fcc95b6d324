/*
 * Tests when and with which texts reminders are scheduled, and how the desktop platform delivers
 * them. The controller is built from lambdas over this class's fields, so a test can set _now
 * after construction and read the calls from _platform; the term lambda wraps its input in
 * brackets, which shows that a text went through it. The delivery test runs a
 * DesktopPlatformController on a faked clock with a notifier that keeps the titles.
 */
using Vesk.App.Flow;
using Vesk.App.Flow.Platform;
using Vesk.Content;
using Vesk.Foundation;
using Vesk.Tests.Content;

namespace Vesk.Tests.App.Flow;

[Collection(ContentGlobals.Name)]
public sealed class NotificationTests : IDisposable
{
    private const int Day = 86400;
    private readonly RecordingPlatform _platform = new();
    private int _now;
    private readonly NotificationController _controller;

    public NotificationTests()
    {
        QoInjector.Clear();
        QoInjector.Bind(new References(ContentFiles.LoadText));
        QoInjector.Bind<QoSystem>();
        QoInjector.Bind<QoTimerEngine>();
        var core = new VeskAppCore();
        _controller = new NotificationController(core, () => _platform, () => null, () => _now, term => "[" + term + "]");
    }

    public void Dispose() => QoInjector.Clear();

    /// <summary>
    /// A time from 23:00:00 to 08:59:59 keeps its minutes and seconds but moves to the next 09
    /// hour. 22:50:00 plus 1230 s is 23:10:30, so the delay grows by 10 h to 37230 and lands on
    /// 09:10:30.
    /// </summary>
    [Theory]
    [InlineData("21:00:00", 2730, 2730)]
    [InlineData("22:50:00", 1230, 37230)]
    [InlineData("23:30:00", Day, Day + 36000)]
    [InlineData("10:00:00", Day, Day)]
    [InlineData("02:15:40", 0, 7 * 3600)]
    [InlineData("08:59:59", 0, 3600)]
    [InlineData("22:59:59", 0, 0)]
    public void NightEndTimesMoveIntoTheNineOClockHour(string clock, int delay, int expected)
    {
        _now = 20 * Day + (int)TimeSpan.Parse(clock, System.Globalization.CultureInfo.InvariantCulture).TotalSeconds;
        Assert.Equal(expected, _controller.CalculateSuitableDelay(delay));
    }

    [Fact]
    public void PauseCancelsAllThenSchedulesTheRemindersWithTheirTexts()
    {
        // From 10:00, delays of 1, 7 and 14 days land at 10:00 again, outside the night hours, so
        // they are passed on unchanged.
        _now = 20 * Day + 10 * 3600;
        _controller.ScheduleLocalNotifications();

        Assert.Equal(["cancel 1", "cancel 2", "cancel 3", "cancel 4",
            "schedule 2 [ui.notification.title] [ui.notification.day1] 86400",
            "schedule 3 [ui.notification.title] [ui.notification.day7] 604800",
            "schedule 4 [ui.notification.title] [ui.notification.day14] 1209600"], _platform.Calls);
    }

    /// <summary>
    /// Only a matching id drops the notification: cancelling 3 shows nothing, while -1 and 0 leave
    /// it to appear at 61 s, past its 60 s delay. Id 2, due at 600 s, stays scheduled.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    public void DesktopPlatformShowsScheduledNotificationsWhenDueAndDropsCancelledOnes(int cancelId, int shown)
    {
        var realtime = 0.0;
        var timer = new QoTimerEngine(() => realtime, () => 1_800_000_000);
        timer.Tick();
        var notifier = new RecordingNotifier();
        var platform = new DesktopPlatformController(notifier, () => timer);
        platform.ScheduleLocalNotification(3, "title", "text", 60);
        platform.CancelLocalNotification(cancelId);
        platform.ScheduleLocalNotification(2, "other", "text", 600);

        realtime = 61;
        timer.Tick();
        Assert.Equal(shown, notifier.Shown.Count);
        Assert.Equal([2], platform.ScheduledIds);
    }

    [Fact]
    public void NotifySendGetsTheTextsAsSeparateArgumentsAfterTheOptionsEnd()
    {
        // Both texts follow the -- marker, so a title that starts with dashes is taken as text,
        // not as an option.
        var arguments = DesktopNotifier.ArgumentsFor("--help; rm -rf ~", "$(reboot)");
        Assert.Equal(["--app-name=Vesk", "--", "--help; rm -rf ~", "$(reboot)"], arguments);
    }

    private sealed class RecordingPlatform : PlatformController
    {
        public List<string> Calls { get; } = [];

        public override void ScheduleLocalNotification(int id, string title, string message, int delayInSeconds) =>
            Calls.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"schedule {id} {title} {message} {delayInSeconds}"));

        public override void CancelLocalNotification(int id) =>
            Calls.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"cancel {id}"));
    }

    private sealed class RecordingNotifier : IDesktopNotifier
    {
        public List<string> Shown { get; } = [];

        public void Show(string title, string message) => Shown.Add(title);
    }
}
