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
    public void EveryClickBetweenTwoFramesShowsAsAPressAndARelease()
    {
        Assert.True(RaylibBackend.WhyNoDisplay() == null, "The window test needs a display: " + RaylibBackend.WhyNoDisplay());
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, display);
        try
        {
            using var host = new EngineHost(new RaylibBackend(), new EngineHostOptions { TargetFrameRate = 0 });
            host.Open();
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
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
}
