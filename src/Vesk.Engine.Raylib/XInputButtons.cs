using System.Runtime.InteropServices;
using Vesk.Engine.Core;

namespace Vesk.Engine.Raylib;

/// <summary>
/// The mouse's button presses and releases as the X server sends them, read on a connection of our
/// own: the window library keeps only each button's state, so a click pressed and released between
/// two of its polls (a touchpad tap, a quick click) would leave no trace. It asks for the XInput2 raw
/// button events, which any client may select on the root window; they name no window, so the caller
/// decides whether a press was meant for it.
/// </summary>
internal sealed partial class XInputButtons : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;

    // The sizes of Xlib's event union and the offsets in it, on a 64-bit system.
    private const int EventSize = 192;
    private const int ExtensionOffset = 32;
    private const int EvtypeOffset = 36;
    private const int DataOffset = 48;
    private const int RawDetailOffset = 56;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(EventSize);

    private XInputButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>The connection that reads the button events; null where X or its input extension 2 is not there.</summary>
    public static XInputButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }

            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
            {
                _ = XCloseDisplay(display);
                return null;
            }

            var mask = new byte[3];
            mask[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
            mask[XIRawButtonRelease >> 3] |= (byte)(1 << (XIRawButtonRelease & 7));
            unsafe
            {
                fixed (byte* bits = mask)
                {
                    var eventMask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = mask.Length, Mask = (IntPtr)bits };
                    _ = XISelectEvents(display, XDefaultRootWindow(display), ref eventMask, 1);
                }
            }

            _ = XFlush(display);
            return new XInputButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info("No X input extension to read the mouse buttons from: " + e.Message);
            return null;
        }
    }

    /// <summary>Hands every button press (true) and release (false) that came since the last call to the callback, in order, with the button's number (1 is the left).</summary>
    public void Drain(Action<int, bool> changed)
    {
        while (XPending(_display) > 0)
        {
            _ = XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent || Marshal.ReadInt32(_event, ExtensionOffset) != _opcode || XGetEventData(_display, _event) == 0)
            {
                continue;
            }

            try
            {
                var evtype = Marshal.ReadInt32(_event, EvtypeOffset);
                if (evtype is XIRawButtonPress or XIRawButtonRelease)
                {
                    var raw = Marshal.ReadIntPtr(_event, DataOffset);
                    changed(Marshal.ReadInt32(raw, RawDetailOffset), evtype == XIRawButtonPress);
                }
            }
            finally
            {
                XFreeEventData(_display, _event);
            }
        }
    }

    public void Dispose()
    {
        _ = XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XNextEvent(IntPtr display, IntPtr xevent);

    [LibraryImport(X11)]
    private static partial int XGetEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(X11)]
    private static partial void XFreeEventData(IntPtr display, IntPtr cookie);

    [LibraryImport(Xi)]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    private static partial int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
