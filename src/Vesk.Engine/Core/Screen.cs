namespace Vesk.Engine.Core;

/// <summary>
/// The window's size in pixels as of this frame; the running host keeps it up to date. With no
/// host (tools, tests) it is the default window's 1280x720.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    internal static void Set(int width, int height)
    {
        Width = width;
        Height = height;
    }

    internal static void Reset() => Set(DefaultWidth, DefaultHeight);
}
