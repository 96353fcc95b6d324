using System.Runtime.InteropServices;
using Vesk.Engine.Hosting;
using Vesk.Engine.Input;
using Vesk.Engine.Raylib;

namespace Vesk.Smoke;

/// <summary>
/// Clicks on a real window whose press and release reach the X server before the game's next look
/// at the window (a touchpad tap, a quick click): each still shows as a press and a release.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class WindowClickTest
{
    private const string X11 = "libX11.so.6";
    private const string Xtst = "libXtst.so.6";

    [Fact]
    public void EveryClickBetweenTwoFramesShowsAsAPressAndARelease() => InAWindow((display, host) =>
    {
        var window = Raylib_cs.Raylib.GetWindowPosition();
        _ = XTestFakeMotionEvent(display, -1, (int)window.X + 300, (int)window.Y + 200, 0);
        _ = XSync(display, 0);
        host.RunFrames(5);

        var shown = new List<string>();
        foreach (var clicks in new[] { 1, 0, 0, 2, 0, 0, 0, 0 })
        {
            for (var i = 0; i < clicks; i++)
            {
                _ = XTestFakeButtonEvent(display, 1, 1, 0);
                _ = XTestFakeButtonEvent(display, 1, 0, 0);
            }

            // The server has them all before the frame polls the window.
            _ = XSync(display, 0);
            host.RunFrame();
            shown.Add(Input.State.MouseHeld ? "1" : "0");
        }

        Assert.Equal("1,0,0,1,0,1,0,0", string.Join(",", shown));
    });

    /// <summary>
    /// The window library keeps the pointer where it last left the window: a click elsewhere on the
    /// display (another window, the desktop) while the game keeps the focus shows no press there, where
    /// it would have worked whatever button lies under that edge. Back over the window, a click shows.
    /// </summary>
    [Fact]
    public void AClickOutsideTheWindowShowsNoPressWhereThePointerLeftIt() => InAWindow((display, host) =>
    {
        var window = Raylib_cs.Raylib.GetWindowPosition();
        var (width, height) = (Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        var screen = XDefaultScreen(display);
        var (screenWidth, screenHeight) = (XDisplayWidth(display, screen), XDisplayHeight(display, screen));
        var outside = window.X >= 20 ? ((int)window.X - 10, (int)window.Y + 10)
            : window.X + width + 20 <= screenWidth ? ((int)window.X + width + 10, (int)window.Y + 10)
            : window.Y + height + 20 <= screenHeight ? ((int)window.X + 10, (int)window.Y + height + 10)
            : (-1, -1);
        Assert.True(outside.Item1 >= 0, $"The window ({width}x{height} at {window}) leaves no room beside it on the {screenWidth}x{screenHeight} screen");

        void MoveTo(int x, int y)
        {
            _ = XTestFakeMotionEvent(display, -1, x, y, 0);
            _ = XSync(display, 0);
            host.RunFrames(5);
        }

        List<bool> Click()
        {
            _ = XTestFakeButtonEvent(display, 1, 1, 0);
            _ = XTestFakeButtonEvent(display, 1, 0, 0);
            _ = XSync(display, 0);
            var held = new List<bool>();
            for (var i = 0; i < 4; i++)
            {
                host.RunFrame();
                held.Add(Input.State.MouseHeld);
            }

            return held;
        }

        // In over the window, out past its edge, and a click out there.
        MoveTo((int)window.X + 300, (int)window.Y + 200);
        MoveTo(outside.Item1, outside.Item2);
        Assert.DoesNotContain(true, Click());

        MoveTo((int)window.X + 300, (int)window.Y + 200);
        Assert.Contains(true, Click());
    });

    // A window of the engine's own on the display, and a connection of the test's to drive the pointer with.
    private static void InAWindow(Action<IntPtr, EngineHost> play)
    {
        Assert.True(RaylibBackend.WhyNoDisplay() == null, "The window test needs a display: " + RaylibBackend.WhyNoDisplay());
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, display);
        try
        {
            using var host = new EngineHost(new RaylibBackend(), new EngineHostOptions { TargetFrameRate = 0 });
            host.Open();
            play(display, host);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(IntPtr display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(IntPtr display, int screen);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
}
