namespace Wexmoor;

/// <summary>
/// The calls into the application's own Android plug-in. Only the contract lives here: class and
/// method names, argument order and types, and results. The plug-in itself is not part of this build.
/// </summary>
public static partial class AndroidInterface
{
    /// <summary>The plug-in's package, a setting of the Android build.</summary>
    public const string PACKAGE = "com.vesk.plugin";
    public const string ACTIVITY = PACKAGE + ".VeskPlayerActivity";
    public const string INTERFACE = PACKAGE + ".AndroidInterface";

    public static IAndroidBridge Bridge { get; set; } = new MissingAndroidBridge();

    public static bool CreateNotificationChannel(string channelID, string name, string description, string sound) =>
        Bridge.CallStatic<bool>(INTERFACE, "CreateChannel", Activity(), channelID, name, description, sound);

    /// <summary>The plug-in takes sound and icon before the delay.</summary>
    public static bool ScheduleNotification(int id, string channelID, string title, string message, int delayInSeconds, string sound, string icon) =>
        Bridge.CallStatic<bool>(INTERFACE, "ScheduleNotification", Activity(), id, channelID, title, message, sound, icon, delayInSeconds);

    public static bool CancellNotification(int id) => Bridge.CallStatic<bool>(INTERFACE, "CancelNotification", Activity(), id);

    public static int GetVersionCode() => Bridge.CallStatic<int>(INTERFACE, "GetVersionCode", Activity());

    public static bool Vibrate(long duraionMiliseconds) => Bridge.CallStatic<bool>(INTERFACE, "Vibrate", Activity(), duraionMiliseconds);

    public static bool Vibrate(long[] pattern, int indexRepeat) => Bridge.CallStatic<bool>(INTERFACE, "Vibrate", Activity(), pattern, indexRepeat);

    public static void StopVibration() => Bridge.CallStatic(INTERFACE, "StopVibration", Activity());

    public static int GetLaunchNotificationID() => Bridge.Call<int>(Activity(), "GetLaunchNotificationID");

    public static bool HasPermission(string permission) => Bridge.Call<bool>(Activity(), "HasPermission", permission);

    public static bool ShouldShowSettingsScreen(int requestCode) => Bridge.Call<bool>(Activity(), "ShouldShowSettings", requestCode);

    /// <summary>Completes when the plug-in calls back; never, if it does not.</summary>
    public static Task<bool> RequestPermission(string permission, int requestCode)
    {
        var source = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var proxy = new PermissionCallbackProxy(source);
        Bridge.Call(Activity(), "RequestPermision", permission, requestCode, proxy);
        return source.Task;
    }

    private static object Activity() => Bridge.GetStatic(ACTIVITY, "currentActivity");
}
