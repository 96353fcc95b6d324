using Vesk.Engine.Core;
using Vesk.Engine.Input;
using Vesk.Engine.Settings;

namespace Vesk.App.Flow.Platform;

/// <summary>
/// The game's window on a desktop: F11 and Alt+Enter switch full screen in and out, and the window's
/// size and mode are kept in the device settings, so the next start opens it as it was left. A size
/// is kept once the player has stopped resizing for a moment.
/// </summary>
public sealed class DesktopWindow
{
    public const string WidthKey = "window_width";
    public const string HeightKey = "window_height";
    public const string FullScreenKey = "window_full_screen";

    /// <summary>How long a new size must hold before it is written (a drag at the window's edge makes many).</summary>
    public const double SettleSeconds = 0.5;

    private (int Width, int Height) _kept;
    private (int Width, int Height) _seen;
    private double _seenAt;

    /// <summary>Opens the window as it was left: its kept size, and full screen when it was.</summary>
    public void Restore()
    {
        _kept = (DeviceSettings.GetInt(WidthKey), DeviceSettings.GetInt(HeightKey));
        var fullScreen = DeviceSettings.GetInt(FullScreenKey) == 1;
        if (_kept.Width > 0 && _kept.Height > 0)
        {
            Screen.SetWindow(_kept.Width, _kept.Height, fullScreen);
        }
        else if (fullScreen)
        {
            Screen.SetFullScreen(true);
        }
    }

    /// <summary>Switches full screen and keeps the choice.</summary>
    public static void SetFullScreen(bool fullScreen)
    {
        Screen.SetFullScreen(fullScreen);
        DeviceSettings.SetInt(FullScreenKey, fullScreen ? 1 : 0);
    }

    /// <summary>The full screen the window has or is about to have.</summary>
    public static bool WantsFullScreen => DeviceSettings.HasKey(FullScreenKey) ? DeviceSettings.GetInt(FullScreenKey) == 1 : Screen.FullScreen;

    /// <summary>Once a frame.</summary>
    public void Update()
    {
        var input = Input.State;
        var alt = input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);
        if (input.GetKeyDown(Key.F11) || (alt && input.GetKeyDown(Key.Enter)))
        {
            SetFullScreen(!Screen.FullScreen);
        }

        KeepSize();
    }

    private void KeepSize()
    {
        if (Screen.FullScreen || Screen.IsChangePending)
        {
            return;
        }

        var now = Time.RealtimeSinceStartup;
        var size = (Screen.Width, Screen.Height);
        if (size != _seen)
        {
            _seen = size;
            _seenAt = now;
            return;
        }

        if (size != _kept && now - _seenAt >= SettleSeconds)
        {
            _kept = size;
            DeviceSettings.SetInt(WidthKey, size.Width);
            DeviceSettings.SetInt(HeightKey, size.Height);
        }
    }
}
