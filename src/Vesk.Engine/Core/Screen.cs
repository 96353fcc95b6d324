namespace Vesk.Engine.Core;

/// <summary>
/// The window's size in pixels as of this frame; the running host keeps it up to date. With no
/// host (tools, tests) it is the default window's 1280x720. A change of size or of full screen asked
/// for here reaches the window at the start of the next frame.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private static WindowRequest? _request;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>The window fills its screen (as of this frame).</summary>
    public static bool FullScreen { get; private set; }

    /// <summary>A change asked for that the window has not taken yet.</summary>
    public static bool IsChangePending => _request != null;

    /// <summary>Switches the window in or out of full screen at the next frame.</summary>
    public static void SetFullScreen(bool fullScreen) => _request = (_request ?? new WindowRequest(0, 0, FullScreen)) with { FullScreen = fullScreen };

    /// <summary>Sizes the window (its size when not full screen) and sets its mode at the next frame.</summary>
    public static void SetWindow(int width, int height, bool fullScreen)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A window of {width}x{height} pixels cannot be");
        }

        _request = new WindowRequest(width, height, fullScreen);
    }

    internal static WindowRequest? TakeRequest()
    {
        var request = _request;
        _request = null;
        return request;
    }

    internal static void Set(int width, int height, bool fullScreen = false)
    {
        Width = width;
        Height = height;
        FullScreen = fullScreen;
    }

    internal static void Reset()
    {
        Set(DefaultWidth, DefaultHeight);
        _request = null;
    }

    /// <summary>A size (0 keeps the window's) and a mode the window is to take.</summary>
    internal readonly record struct WindowRequest(int Width, int Height, bool FullScreen);
}
