namespace Vesk.App.Flow.Notifications;

/// <summary>The device's local date and time, read as if it were UTC, in whole seconds since 1970.</summary>
public static class DeviceClock
{
    public static int LocalSeconds()
    {
#pragma warning disable RS0030 // the device clock is the notifications' wall clock
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.UtcNow, TimeZoneInfo.Local);
#pragma warning restore RS0030
        return (int)(long)(local - DateTime.UnixEpoch).TotalSeconds;
    }
}
