/*
 * Connects the game to Android: sign-in goes to the injected IGameService; notifications,
 * vibration and permissions go to the static AndroidInterface. Load has to run first, as it binds
 * the tick that drives the back key, reads the version code, creates the notification channel and
 * settles the storage permission before the base class loads. SignIn sets _isAuthentified, and the
 * user's id, name and email read as empty strings while it is false. Questions about permissions
 * go through the popup of _flow.
 */
using Vesk.App.Flow.Platform;
using Vesk.Engine.Core;
using Vesk.Engine.Settings;
using Vesk.Foundation;
using Wexmoor;

namespace Vesk.App.Flow.AndroidOnly;

/// <summary>
/// The platform on Android: the game-service sign-in, notifications, vibration and the version code
/// through the application's plug-in, the storage permission and the back key's quit question.
/// </summary>
public sealed class AndroidController : PlatformController
{
    public const string NOTOFICATION_CHANNEL_ID = "hollowmere";
    public const string NOTOFICATION_SOUND = "notification";
    public const string NotificationIcon = "orrin_icon_push";
    public const string QuitDialog = BackKeyQuit.QuitDialog;

    private readonly QoSystem _system;
    private readonly VeskAppFlow _flow;
    private readonly IGameService? _localUser;
    private string? _token;
    private int _bundleVersion;
    private readonly BackKeyQuit _backKey;
    private bool _isAuthentified;

    public AndroidController()
    {
        _system = QoInjector.Require<QoSystem>();
        _flow = QoInjector.Require<VeskAppFlow>();
        _localUser = QoInjector.Inject<IGameService>(false);
        _backKey = new BackKeyQuit(() => _flow, OnQuit);
    }

    /// <summary>
    /// Stays 0 until Load has asked the plug-in.
    /// </summary>
    public override int BundleVersion => _bundleVersion;

    public override string UserID => _isAuthentified ? _localUser?.UserId ?? string.Empty : string.Empty;

    /// <summary>
    /// A successful sign-in with an empty user id still counts as not logged in.
    /// </summary>
    public override bool IsLoggedIn => _isAuthentified && !string.IsNullOrEmpty(UserID);

    public override string UserName => _isAuthentified ? _localUser?.UserName ?? string.Empty : string.Empty;

    public override string UserEmail => _isAuthentified ? _localUser?.UserEmail ?? string.Empty : string.Empty;

    public override string UserToken => _token ?? string.Empty;

    public override string PlatformName => Android;

    public override async Task Load()
    {
        _system.TickSignal.Bind(Update);
        _bundleVersion = AndroidInterface.GetVersionCode();
        AndroidInterface.CreateNotificationChannel(NOTOFICATION_CHANNEL_ID, "Hollowmere", "Hollowmere", NOTOFICATION_SOUND);
        // A no in either dialog or a refused request gives false, and the flow is then told to
        // quit.
        if (!await CheckPermission(Permissions.WRITE_EXTERNAL_STORAGE, 1))
        {
            _flow.QuitApplication();
        }

        await base.Load();
    }

    public override async Task<bool> SignIn()
    {
        var pending = new TaskCompletionSource<bool>();
        try
        {
            if (_localUser == null)
            {
                // Thrown inside the try so that a missing service ends like a failed start: stored
                // flag 0 and result false.
                throw new InvalidOperationException("No game service on this device");
            }

            _localUser.Authenticate(success =>
            {
                // Set before the task completes, because the code after the await reads UserID,
                // which is empty while this is false.
                _isAuthentified = success;
                pending.TrySetResult(success);
            });
        }
        catch (Exception e)
        {
            Log.Warning($"Game service sign-in did not start: {e.Message}");
            pending.TrySetResult(false);
            DeviceSettings.SetInt(LoggedInKey, 0);
            _isAuthentified = false;
            return false;
        }

        // Authenticate answers through its callback, so the method waits here until that has run.
        var result = await pending.Task;
        if (result)
        {
            _token = TokenOf(UserID);
            Log.Info($"{PlatformName} Login OK, UserID: {UserID}, UserName: {UserName}");
        }

        // Both outcomes are stored, so a refused sign-in overwrites an earlier 1.
        DeviceSettings.SetInt(LoggedInKey, result ? 1 : 0);
        return result;
    }

    public override void SignOut()
    {
        _localUser?.SignOut();
        _isAuthentified = false;
        base.SignOut();
    }

    /// <summary>
    /// The channel id must be the one created in Load, and CancelLocalNotification needs the same
    /// id as given here.
    /// </summary>
    public override void ScheduleLocalNotification(int id, string title, string message, int delayInSeconds) =>
        AndroidInterface.ScheduleNotification(id, NOTOFICATION_CHANNEL_ID, title, message, delayInSeconds, NOTOFICATION_SOUND, NotificationIcon);

    public override void CancelLocalNotification(int id) => AndroidInterface.CancellNotification(id);

    public override void Vibrate(long miliseconds) => AndroidInterface.Vibrate(miliseconds);

    public override void StopVibration() => AndroidInterface.StopVibration();

    public override int GetLaunchNotificationID() => AndroidInterface.GetLaunchNotificationID();

    /// <summary>
    /// Asks in steps and stops at the first no. A permission already held returns true without a
    /// dialog; otherwise the player's consent comes first and the plug-in's answer decides.
    /// </summary>
    public async Task<bool> CheckPermission(string permission, int requestCode)
    {
        if (AndroidInterface.HasPermission(permission))
        {
            return true;
        }

        if (!await ShowGetPermissionDialog())
        {
            return false;
        }

        // The settings dialog appears only if the plug-in calls for it, as && skips the second
        // test otherwise.
        if (AndroidInterface.ShouldShowSettingsScreen(requestCode) && !await ShowChangeAndroidSettingsDialog())
        {
            return false;
        }

        // Completes once the plug-in calls OnResult on the proxy, so the caller waits as long as
        // that takes.
        return await AndroidInterface.RequestPermission(permission, requestCode);
    }

    /// <summary>
    /// Needs _flow.Popup to be set by now; the ! only silences the null warning.
    /// </summary>
    public Task<bool> ShowGetPermissionDialog() => _flow.Popup!.ShowConfirm("ui.android.permission", "ui.popup.ok", "ui.popup.quit");

    public Task<bool> ShowChangeAndroidSettingsDialog() => _flow.Popup!.ShowConfirm("ui.android.settings", "ui.popup.ok", "ui.popup.cancel");

    /// <summary>The back key asks whether to quit; the same question every time, and only a yes quits.</summary>
    public void Update() => _backKey.Update();

    public void OnQuit(bool quit)
    {
        if (quit)
        {
            _flow.Quit();
        }
    }
}
