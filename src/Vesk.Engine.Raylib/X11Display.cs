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

    /// <summary>How long a display may take to answer; one that accepts the connection and never answers counts as not there.</summary>
    public static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(5);

    /// <summary>
    /// True or false when the X library answered in time (false when it did not); null when there is
    /// no X library to ask. A probe that never returns is left behind on a background thread.
    /// </summary>
    public static bool? CanOpen()
    {
        bool? answer = false;
        using var answered = new ManualResetEventSlim();
        var probe = new Thread(() =>
        {
            answer = Probe();
            // The start may have stopped waiting already.
            try
            {
                answered.Set();
            }
            catch (ObjectDisposedException)
            {
                // Too late: the display already counted as not there.
            }
        })
        { IsBackground = true, Name = "Display probe" };
        probe.Start();
        return answered.Wait(AnswerLimit) ? answer : false;
    }

    private static bool? Probe()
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
