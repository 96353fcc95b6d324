using System.Security.Cryptography;
using Vesk.Engine.Core;
using Vesk.Engine.Settings;
using Vesk.Foundation;

namespace Vesk.App.Flow.Platform;

/// <summary>
/// The platform on a desktop: the player is signed in without being asked, to an account of this
/// install alone, and local notifications wait on the game clock while the game runs in the
/// background, then show on the desktop. Cancelling drops them, as on a phone. Escape is the back
/// key: it closes the topmost dialog, and with none open asks whether to quit. The window switches to
/// full screen with F11 or Alt+Enter and keeps its size and mode (see <see cref="DesktopWindow"/>).
/// </summary>
public sealed class DesktopPlatformController : PlatformController
{
    /// <summary>The device setting that keeps this install's account id.</summary>
    public const string AccountKey = "desktop_account_id";

    private const string AccountPrefix = "desktop-";
    private const int AccountSecretDigits = 64;

    private readonly Dictionary<int, int> _scheduled = new();
    private readonly IDesktopNotifier _notifier;
    private readonly Func<QoTimerEngine?> _timer;
    private readonly BackKeyQuit _backKey;
    private readonly DesktopWindow _window = new();
    private bool _isListening;

    public DesktopPlatformController()
        : this(new DesktopNotifier(), () => QoInjector.Inject<QoTimerEngine>(false))
    {
    }

    public DesktopPlatformController(IDesktopNotifier notifier, Func<QoTimerEngine?> timer)
    {
        _notifier = notifier;
        _timer = timer;
        _backKey = new BackKeyQuit(() => QoInjector.Inject<VeskAppFlow>(false), OnQuit, closesDialogs: true);
    }

    public IReadOnlyCollection<int> ScheduledIds => _scheduled.Keys;

    /// <summary>
    /// The account this install signs in to: a random id made at the first start and kept in the
    /// device settings. The server hands the progress bound to an account to whoever names it, so
    /// the id must be a secret of this install; the desktop user's name is the same on many
    /// machines and known to anyone sharing one.
    /// </summary>
    public override string UserID
    {
        get
        {
            var id = DeviceSettings.GetString(AccountKey);
            if (!IsAccountId(id))
            {
                id = AccountPrefix + RandomNumberGenerator.GetHexString(AccountSecretDigits, lowercase: true);
                DeviceSettings.SetString(AccountKey, id);
            }

            return id;
        }
    }

    /// <summary>
    /// Signs in to this install's account, unless the player turned the account binding down
    /// (the game then stays unbound until signing in from the settings).
    /// </summary>
    public override async Task Load()
    {
        if (!_isListening && QoInjector.Inject<QoSystem>(false) is { } system)
        {
            _isListening = true;
            _window.Restore();
            system.TickSignal.Bind(Update);
        }

        if (DeviceSettings.GetInt(RejectedKey) == 1 && !IsLoggedIn)
        {
            return;
        }

        await SignIn();
        // The account id is this install's secret and stays out of the log, which may be reported.
        Log.Info($"{PlatformName} Login OK, UserName: {UserName}");
    }

    /// <summary>Escape is the back key: it closes the topmost dialog, and with none open asks whether to quit.</summary>
    public void Update()
    {
        _backKey.Update();
        _window.Update();
    }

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

    private static bool IsAccountId(string id) =>
        id.Length == AccountPrefix.Length + AccountSecretDigits
        && id.StartsWith(AccountPrefix, StringComparison.Ordinal)
        && !id.AsSpan(AccountPrefix.Length).ContainsAnyExcept("0123456789abcdef");
}
