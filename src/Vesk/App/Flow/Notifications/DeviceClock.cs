namespace Vesk.App.Flow.Notifications;

/// <summary>The device's local date and time, read as if it were UTC, in whole seconds since 1970.</summary>
public static class DeviceClock
{
    public static int LocalSeconds()
    {
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UtcNow, TimeZoneInfo.Local);
        return (int)(long)(local - DateTime.UnixEpoch).TotalSeconds;
    }
}
