using System.Runtime.InteropServices;
using System.Text;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Raylib;

/// <summary>The few GL entry points the library does not wrap (a depth-only clear, the depth comparison, reading pixels back, a texture's swizzle).</summary>
internal static unsafe class GlCalls
{
    private const uint DepthBufferBit = 0x00000100;
    private const uint ColorBufferBit = 0x00004000;
    private const uint Greater = 0x0204;
    private const uint LessEqual = 0x0203;
    private const uint PolygonOffsetFill = 0x8037;
    private const uint StencilBufferBit = 0x00000400;
    private const uint StencilTest = 0x0B90;
    private const uint NotEqual = 0x0205;
    private const uint Equal = 0x0202;
    private const uint Keep = 0x1E00;
    private const uint Replace = 0x1E01;
    private static delegate* unmanaged<uint, void> _clear;
    private static delegate* unmanaged<uint, void> _depthFunc;
    private static delegate* unmanaged<uint, void> _enable;
    private static delegate* unmanaged<uint, void> _disable;
    private static delegate* unmanaged<float, float, void> _polygonOffset;
    private static delegate* unmanaged<uint, int, uint, void> _stencilFunc;
    private static delegate* unmanaged<uint, uint, uint, void> _stencilOp;
    private static delegate* unmanaged<uint, void> _stencilMask;
    private static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> _readPixels;
    private static delegate* unmanaged<uint, uint, void> _bindTexture;
    private static delegate* unmanaged<uint, uint, int*, void> _texParameteriv;
    private const uint Texture2D = 0x0DE1;
    private const uint TextureSwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    /// <summary>A rectangle of the bound target's pixels from (x, y) up, bottom row first, four bytes a pixel.</summary>
    public static void ReadPixels(int x, int y, int width, int height, Span<byte> into)
    {
        if (into.Length < width * height * 4)
        {
            throw new ArgumentException($"{width} x {height} pixels need {width * height * 4} bytes", nameof(into));
        }

        if (_readPixels == null)
        {
            _readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Proc("glReadPixels");
        }

        fixed (byte* p = into)
        {
            _readPixels(x, y, width, height, Rgba, UnsignedByte, p);
        }
    }

    /// <summary>A one-channel texture read as white with its channel as alpha (a glyph atlas of coverage alone).</summary>
    public static void WhiteWithRedAsAlpha(uint texture)
    {
        if (_bindTexture == null)
        {
            _bindTexture = (delegate* unmanaged<uint, uint, void>)Proc("glBindTexture");
            _texParameteriv = (delegate* unmanaged<uint, uint, int*, void>)Proc("glTexParameteriv");
        }

        var swizzle = stackalloc int[] { One, One, One, Red };
        _bindTexture(Texture2D, texture);
        _texParameteriv(Texture2D, TextureSwizzleRgba, swizzle);
        _bindTexture(Texture2D, 0);
    }

    public static void ClearDepth()
    {
        if (_clear == null)
        {
            _clear = (delegate* unmanaged<uint, void>)Proc("glClear");
        }

        _clear(DepthBufferBit);
    }

    /// <summary>Colour, depth and stencil at once (the stencil is skipped by GL where a target has none).</summary>
    public static void ClearAll()
    {
        if (_clear == null)
        {
            _clear = (delegate* unmanaged<uint, void>)Proc("glClear");
        }

        _clear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }

    /// <summary>
    /// Sets the depth and stencil state of a camera's depth test. Hidden: only where something nearer is
    /// already drawn, pulled a little towards the eye so a surface never counts as hidden behind its own
    /// depth, each pixel at most once (the stencil marks it). Over hidden: the ordinary test, only on the
    /// marked pixels. Without a stencil buffer GL skips the stencil test: layers then blend over each other
    /// and the cover draws everywhere. Ordinary: the library's less-or-equal, no stencil.
    /// </summary>
    public static void DepthTest(CameraDepthTest test, bool clearStencil = true)
    {
        if (_depthFunc == null)
        {
            _depthFunc = (delegate* unmanaged<uint, void>)Proc("glDepthFunc");
            _enable = (delegate* unmanaged<uint, void>)Proc("glEnable");
            _disable = (delegate* unmanaged<uint, void>)Proc("glDisable");
            _polygonOffset = (delegate* unmanaged<float, float, void>)Proc("glPolygonOffset");
            _stencilFunc = (delegate* unmanaged<uint, int, uint, void>)Proc("glStencilFunc");
            _stencilOp = (delegate* unmanaged<uint, uint, uint, void>)Proc("glStencilOp");
            _stencilMask = (delegate* unmanaged<uint, void>)Proc("glStencilMask");
            if (_clear == null)
            {
                _clear = (delegate* unmanaged<uint, void>)Proc("glClear");
            }
        }

        if (test == CameraDepthTest.Hidden)
        {
            _depthFunc(Greater);
            _polygonOffset(-1f, -1f);
            _enable(PolygonOffsetFill);
            _stencilMask(0xFF);
            if (clearStencil)
            {
                _clear(StencilBufferBit);
            }

            _enable(StencilTest);
            _stencilFunc(NotEqual, 1, 0xFF);
            _stencilOp(Keep, Keep, Replace);
        }
        else if (test == CameraDepthTest.OverHidden)
        {
            _depthFunc(LessEqual);
            _disable(PolygonOffsetFill);
            _stencilMask(0);
            _enable(StencilTest);
            _stencilFunc(Equal, 1, 0xFF);
            _stencilOp(Keep, Keep, Keep);
        }
        else
        {
            _depthFunc(LessEqual);
            _disable(PolygonOffsetFill);
            _disable(StencilTest);
            _stencilMask(0xFF);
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
