using System.Runtime.InteropServices;

namespace Vesk.Engine.Raylib;

/// <summary>
/// Asks the X server whether it can be reached before the window library tries: given a display it
/// cannot open, the library goes on and crashes the process.
/// </summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";

    private static string? _opened;

    /// <summary>
    /// As <see cref="CanOpen"/>, but a display once opened is not asked again (each asking costs a
    /// connection to the server): the start-up asks before it opens its window, and the window again.
    /// </summary>
    public static bool? CanOpenOnce(string display)
    {
        if (_opened == display)
        {
            return true;
        }

        var can = CanOpen();
        if (can == true)
        {
            _opened = display;
        }

        return can;
    }

    /// <summary>True or false when the X library answered; null when there is no X library to ask.</summary>
    public static bool? CanOpen()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    // A null name opens the display $DISPLAY names.
    [LibraryImport(Library)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
