using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>One mesh to draw: which variant of which shader, with which values, where.</summary>
public readonly record struct DrawItem(
    Renderer Renderer,
    Mesh Mesh,
    Material Material,
    ShaderVariant Variant,
    Matrix4x4 World,
    float Distance);
