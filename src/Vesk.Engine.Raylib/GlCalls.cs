using System.Runtime.InteropServices;
using System.Text;

namespace Vesk.Engine.Raylib;

/// <summary>The few GL entry points the library does not wrap (a depth-only clear).</summary>
internal static unsafe class GlCalls
{
    private const uint DepthBufferBit = 0x00000100;
    private static delegate* unmanaged<uint, void> _clear;

    public static void ClearDepth()
    {
        if (_clear == null)
        {
            _clear = (delegate* unmanaged<uint, void>)Proc("glClear");
        }

        _clear(DepthBufferBit);
    }

    public static nint Proc(string name)
    {
        var gl = NativeLibrary.Load("libGL.so.1");
        var getProc = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(gl, "glXGetProcAddressARB");
        var bytes = Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes)
        {
            var address = getProc(p);
            return address != 0 ? address : throw new InvalidOperationException($"{name} is missing");
        }
    }
}
