using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>
/// Matrices in the engine's convention: row vectors, left-handed view looking along +Z, clip depth
/// from 0 (near) to 1 (far). The backend converts to its own depth range.
/// </summary>
public static class RenderMath
{
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        var yScale = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        var xScale = yScale / aspect;
        var range = far / (far - near);
        return new Matrix4x4(
            xScale, 0, 0, 0,
            0, yScale, 0, 0,
            0, 0, range, 1,
            0, 0, -near * range, 0);
    }

    /// <summary>An orthographic box: half height <paramref name="size"/>, half width size × aspect.</summary>
    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far) => new(
        1f / (size * aspect), 0, 0, 0,
        0, 1f / size, 0, 0,
        0, 0, 1f / (far - near), 0,
        0, 0, -near / (far - near), 1);

    /// <summary>An orthographic box from its sides.</summary>
    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far) => new(
        2f / (right - left), 0, 0, 0,
        0, 2f / (top - bottom), 0, 0,
        0, 0, 1f / (far - near), 0,
        -(right + left) / (right - left), -(top + bottom) / (top - bottom), -near / (far - near), 1);

    /// <summary>The mirror through a plane n·p + d = 0 (n of unit length).</summary>
    public static Matrix4x4 Reflection(Vector4 plane)
    {
        var (x, y, z, d) = (plane.X, plane.Y, plane.Z, plane.W);
        return new Matrix4x4(
            1 - (2 * x * x), -2 * x * y, -2 * x * z, 0,
            -2 * y * x, 1 - (2 * y * y), -2 * y * z, 0,
            -2 * z * x, -2 * z * y, 1 - (2 * z * z), 0,
            -2 * d * x, -2 * d * y, -2 * d * z, 1);
    }

    /// <summary>
    /// The projection with its near plane replaced by a clip plane given in view space (points with
    /// a positive side are kept), so what lies behind the plane is not drawn.
    /// </summary>
    public static Matrix4x4 Oblique(Matrix4x4 projection, Vector4 viewPlane)
    {
        if (!Matrix4x4.Invert(projection, out var inverse))
        {
            return projection;
        }

        // The plane in clip space, then the frustum corner farthest from it, back in view space.
        var clipPlane = new Vector4(
            Vector4.Dot(new Vector4(inverse.M11, inverse.M12, inverse.M13, inverse.M14), viewPlane),
            Vector4.Dot(new Vector4(inverse.M21, inverse.M22, inverse.M23, inverse.M24), viewPlane),
            Vector4.Dot(new Vector4(inverse.M31, inverse.M32, inverse.M33, inverse.M34), viewPlane),
            Vector4.Dot(new Vector4(inverse.M41, inverse.M42, inverse.M43, inverse.M44), viewPlane));
        var corner = Vector4.Transform(new Vector4(MathF.Sign(clipPlane.X), MathF.Sign(clipPlane.Y), 1f, 1f), inverse);
        var w = Vector4.Transform(corner, projection).W;
        var scale = w / Vector4.Dot(viewPlane, corner);
        var result = projection;
        result.M13 = viewPlane.X * scale;
        result.M23 = viewPlane.Y * scale;
        result.M33 = viewPlane.Z * scale;
        result.M43 = viewPlane.W * scale;
        return result;
    }

    /// <summary>Clip space (x, y from -1 to 1, depth 0 to 1) to texture space (0 to 1 on every axis).</summary>
    public static readonly Matrix4x4 ClipToTexture = new(
        0.5f, 0, 0, 0,
        0, 0.5f, 0, 0,
        0, 0, 1f, 0,
        0.5f, 0.5f, 0, 1);
}
