/*
 * Tests account identity, sign-in and the Android plug-in calls on a desktop machine. The settings
 * path and AndroidInterface.Bridge are static state: the constructor gives each test its own
 * settings file, and Dispose puts back a MissingAndroidBridge and deletes the folder. Desktop
 * tests create several controllers over one settings file to imitate restarts. Plug-in tests swap
 * in RecordingBridge, which keeps the last call as one flat list of target, method and arguments.
 */
using Vesk.App.Flow;
using Vesk.App.Flow.Platform;
using Vesk.Engine.Settings;
using Vesk.Tests.Content;
using Wexmoor;

namespace Vesk.Tests.App.Flow;

[Collection(ContentGlobals.Name)]
public sealed class PlatformTests : IDisposable
{
    private readonly string _settings = Path.Combine(Path.GetTempPath(), "vesk-tests", Guid.NewGuid().ToString("N"), "settings.json");

    public PlatformTests()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_settings)!);
        DeviceSettings.FilePath = _settings;
    }

    public void Dispose()
    {
        AndroidInterface.Bridge = new MissingAndroidBridge();
        Directory.Delete(Path.GetDirectoryName(_settings)!, true);
    }

    [Fact]
    public void OffAndroidTheDesktopUserIsTheAccount()
    {
        var platform = new PlatformController();
        Assert.Equal(Environment.UserName, platform.UserID);
        Assert.Equal(Environment.UserName, platform.UserName);
        Assert.Equal("Fake", platform.PlatformName);
        Assert.Equal(100000000, platform.BundleVersion);
        Assert.Equal(-1, platform.GetLaunchNotificationID());
        Assert.Equal(PlatformController.TokenOf(Environment.UserName), platform.UserToken);
    }

    [Fact]
    public void EachDesktopInstallSignsInToASecretAccountOfItsOwn_KeptAcrossStarts()
    {
        // The id is "desktop-" plus 64 hexadecimal digits. A second controller returns the same
        // one because it is kept with the device settings, and the token is derived from this id,
        // not from the user name.
        var first = new DesktopPlatformController(new DesktopNotifier(null), () => null).UserID;
        Assert.NotEqual(Environment.UserName, first);
        Assert.Matches("^desktop-[0-9a-f]{64}$", first);
        Assert.Equal(first, new DesktopPlatformController(new DesktopNotifier(null), () => null).UserID);
        Assert.Equal(PlatformController.TokenOf(first), new DesktopPlatformController(new DesktopNotifier(null), () => null).UserToken);

        // Another settings file plays the part of another install, so a different id is expected.
        DeviceSettings.FilePath = Path.Combine(Path.GetDirectoryName(_settings)!, "other-install.json");
        Assert.NotEqual(first, new DesktopPlatformController(new DesktopNotifier(null), () => null).UserID);
    }

    /// <summary>
    /// A stored login wins over a stored rejection (1, 1). With neither, Load signs in and stores
    /// 1; with only a rejection (0, 1) the user stays signed out and the stored value stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, 1)]
    [InlineData(1, 1, true, 1)]
    [InlineData(0, 1, false, 0)]
    public void DesktopSignsInWithoutAsking_UnlessTheBindingWasTurnedDown(int loggedIn, int rejected, bool signsIn, int loggedInAfter)
    {
        DeviceSettings.SetInt("is_platform_logged_in", loggedIn);
        DeviceSettings.SetInt("is_platform_login_rejected", rejected);
        var platform = new DesktopPlatformController(new DesktopNotifier(null), () => null);
        var load = platform.Load();
        // Load has to be finished by the time it returns, so the state can be read without
        // awaiting.
        Assert.True(load.IsCompletedSuccessfully);
        Assert.Equal(signsIn, platform.IsLoggedIn);
        Assert.Equal(loggedInAfter, DeviceSettings.GetInt("is_platform_logged_in"));

        platform.IgnoreLogin();
        Assert.False(platform.IsLoggedIn);
        Assert.Equal(1, DeviceSettings.GetInt("is_platform_login_rejected"));
    }

    [Fact]
    public void PlugInCallsKeepTheirArgumentOrder_AMissingPlugInFailsEveryCall()
    {
        Assert.Throws<PlatformNotSupportedException>(() => AndroidInterface.GetVersionCode());

        var bridge = new RecordingBridge();
        AndroidInterface.Bridge = bridge;
        // The caller gives the delay before the last two strings, while the plug-in receives it
        // after them, so the two argument orders differ on purpose of the call. The "activity"
        // value comes from the bridge's GetStatic.
        Assert.True(AndroidInterface.ScheduleNotification(2, "hollowmere", "title", "message", 86400, "notification", "orrin_icon_push"));
        Assert.Equal(
            [AndroidInterface.INTERFACE, "ScheduleNotification", "activity", 2, "hollowmere", "title", "message", "notification", "orrin_icon_push", 86400],
            bridge.Last);
        Assert.True(AndroidInterface.CancellNotification(4));
        Assert.Equal([AndroidInterface.INTERFACE, "CancelNotification", "activity", 4], bridge.Last);
    }

    [Fact]
    public async Task APermissionAnswerCompletesOnceWithTheFirstAnswer()
    {
        var bridge = new RecordingBridge();
        AndroidInterface.Bridge = bridge;
        var request = AndroidInterface.RequestPermission(Permissions.WRITE_EXTERNAL_STORAGE, 1);
        Assert.Equal(["activity", "RequestPermision", Permissions.WRITE_EXTERNAL_STORAGE, 1], bridge.Last!.Take(4));
        // The call ends with the proxy that receives the answer; the test takes it from index 4
        // and answers in the plug-in's place.
        var proxy = Assert.IsType<AndroidInterface.PermissionCallbackProxy>(bridge.Last![4]);
        Assert.False(request.IsCompleted);
        proxy.OnResult(1, Permissions.WRITE_EXTERNAL_STORAGE, false);
        // The later answer is ignored: the task keeps the first result, false.
        proxy.OnResult(1, Permissions.WRITE_EXTERNAL_STORAGE, true);
        Assert.False(await request);
    }

    private sealed class RecordingBridge : IAndroidBridge
    {
        public List<object?>? Last { get; private set; }

        public object GetStatic(string className, string fieldName) => "activity";

        public T CallStatic<T>(string className, string methodName, params object?[] args)
        {
            Last = [className, methodName, .. args];
            // The cast through object unboxes a bool, so this serves calls that expect bool; with
            // T as int it would throw InvalidCastException.
            return (T)(object)true;
        }

        public void CallStatic(string className, string methodName, params object?[] args) => Last = [className, methodName, .. args];

        public T Call<T>(object instance, string methodName, params object?[] args)
        {
            Last = [instance, methodName, .. args];
            return default!;
        }

        public void Call(object instance, string methodName, params object?[] args) => Last = [instance, methodName, .. args];
    }
}
