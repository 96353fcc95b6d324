using System.Globalization;
using System.Text;
using Vesk.App.Data;
using Vesk.Engine.Settings;
using Vesk.Foundation;
using Vesk.Documents;

namespace Vesk.App.Flow;

/// <summary>
/// The platform behind one interface: sign-in to the game service, the version code and the
/// platform's name. This base is the desktop's: the sign-in is a stored flag and the user is the
/// device's user.
/// </summary>
public class PlatformController : IStoragePlatform
{
    public const string Default = "Fake";
    public const string Android = "Android";

    protected const string LoggedInKey = "is_platform_logged_in";
    protected const string RejectedKey = "is_platform_login_rejected";

    public virtual int BundleVersion => 100000000;

    public virtual string UserID => Environment.UserName;

    public virtual bool IsLoggedIn => DeviceSettings.GetInt(LoggedInKey) == 1;

    public virtual string UserName => Environment.UserName;

    public virtual string UserEmail => string.Concat(Environment.UserName, "@", Environment.UserDomainName);

    public virtual string UserToken => TokenOf(UserID);

    public virtual string PlatformName => Default;

    /// <summary>The token of a user id: the document checksum of its UTF-8 bytes as unsigned decimal text.</summary>
    public static string TokenOf(string userId) =>
        VeskChecksum.Compute(Encoding.UTF8.GetBytes(userId)).ToString(CultureInfo.InvariantCulture);

    /// <summary>The start-up sign-in: at once when signed in before, never when turned down, else asked.</summary>
    public virtual async Task Load()
    {
        if (DeviceSettings.GetInt(LoggedInKey) == 1)
        {
            await SignIn();
            return;
        }

        if (DeviceSettings.GetInt(RejectedKey) == 1)
        {
            return;
        }

        var popup = QoInjector.Require<VeskAppFlow>().Popup!;
        var answer = await popup.ShowConfirm("ui.login_dialog");
        // The yes is what is stored here, as the flag has always been kept.
        DeviceSettings.SetInt(RejectedKey, answer ? 1 : 0);
        if (answer)
        {
            await SignIn();
        }
    }

    public virtual Task<bool> SignIn()
    {
        DeviceSettings.SetInt(LoggedInKey, 1);
        DeviceSettings.SetInt(RejectedKey, 0);
        return Task.FromResult(true);
    }

    public virtual void SignOut()
    {
        DeviceSettings.SetInt(RejectedKey, 0);
        DeviceSettings.SetInt(LoggedInKey, 0);
    }

    public virtual void IgnoreLogin()
    {
        SignOut();
        DeviceSettings.SetInt(RejectedKey, 1);
    }

    public virtual void ScheduleLocalNotification(int id, string title, string message, int delayInSeconds)
    {
    }

    public virtual void CancelLocalNotification(int id)
    {
    }

    public virtual void Vibrate(long miliseconds)
    {
    }

    public virtual void StopVibration()
    {
    }

    public virtual int GetLaunchNotificationID() => -1;
}
