using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>One camera's draw: where to, how to clear and with which matrices (engine convention).</summary>
public readonly record struct CameraDraw(
    Camera Camera,
    Matrix4x4 View,
    Matrix4x4 Projection,
    Vector3 ViewPosition,
    RenderTexture? Target,
    int PixelWidth,
    int PixelHeight,
    CameraClearFlags ClearFlags,
    Color Background,
    bool InvertCulling,
    CameraDepthTest DepthTest = CameraDepthTest.LessEqual);
