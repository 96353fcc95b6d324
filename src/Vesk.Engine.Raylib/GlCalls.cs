using System.Runtime.InteropServices;
using System.Text;

namespace Vesk.Engine.Raylib;

/// <summary>The few GL entry points the library does not wrap (a depth-only clear, the depth comparison).</summary>
internal static unsafe class GlCalls
{
    private const uint DepthBufferBit = 0x00000100;
    private const uint Greater = 0x0204;
    private const uint LessEqual = 0x0203;
    private const uint PolygonOffsetFill = 0x8037;
    private static delegate* unmanaged<uint, void> _clear;
    private static delegate* unmanaged<uint, void> _depthFunc;
    private static delegate* unmanaged<uint, void> _enable;
    private static delegate* unmanaged<uint, void> _disable;
    private static delegate* unmanaged<float, float, void> _polygonOffset;

    public static void ClearDepth()
    {
        if (_clear == null)
        {
            _clear = (delegate* unmanaged<uint, void>)Proc("glClear");
        }

        _clear(DepthBufferBit);
    }

    /// <summary>
    /// Draws from now on only where something nearer is already drawn, pulled a little towards the eye so a
    /// surface never counts as hidden behind its own depth; or back to the library's ordinary less-or-equal.
    /// </summary>
    public static void DepthHidden(bool hidden)
    {
        if (_depthFunc == null)
        {
            _depthFunc = (delegate* unmanaged<uint, void>)Proc("glDepthFunc");
            _enable = (delegate* unmanaged<uint, void>)Proc("glEnable");
            _disable = (delegate* unmanaged<uint, void>)Proc("glDisable");
            _polygonOffset = (delegate* unmanaged<float, float, void>)Proc("glPolygonOffset");
        }

        if (hidden)
        {
            _depthFunc(Greater);
            _polygonOffset(-1f, -4f);
            _enable(PolygonOffsetFill);
        }
        else
        {
            _depthFunc(LessEqual);
            _disable(PolygonOffsetFill);
        }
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
