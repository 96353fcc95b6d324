using System.Numerics;
using Vesk.Engine.Rendering;

namespace Vesk.Location.Lighting;

public sealed partial class MobileShadow
{
    /// <summary>The eight viewport corners of the slice from 0.9 to 1.0 of the shadow distance, near ones first.</summary>
    public static Vector3[] FrustumCorners(float shadowDistance)
    {
        var corners = new Vector3[8];
        FillFrustumCorners(shadowDistance, corners);
        return corners;
    }

    private static void FillFrustumCorners(float shadowDistance, Span<Vector3> corners)
    {
        var near = shadowDistance * 0.9f;
        var far = shadowDistance;
        corners[0] = new(0, 1, near);
        corners[1] = new(1, 1, near);
        corners[2] = new(1, 0, near);
        corners[3] = new(0, 0, near);
        corners[4] = new(0, 1, far);
        corners[5] = new(1, 1, far);
        corners[6] = new(1, 0, far);
        corners[7] = new(0, 0, far);
    }

    /// <summary>The mean of the slice's world corners; the radius is half the distance from corner 0 to corner 6.</summary>
    public static Vector3 FindFrustrumCenter(Func<Vector3, Vector3> viewportToWorld, float shadowDistance, out float radius)
    {
        // On the stack: the focus follows the camera every frame.
        Span<Vector3> corners = stackalloc Vector3[8];
        FillFrustumCorners(shadowDistance, corners);
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = viewportToWorld(corners[i]);
        }

        var center = Vector3.Zero;
        foreach (var corner in corners)
        {
            center += corner;
        }

        radius = Vector3.Distance(corners[0], corners[6]) / 2f;
        return center / corners.Length;
    }

    /// <summary>
    /// Moves the centre onto the texel grid of the light's frame (pitch and yaw, roll dropped), flooring x
    /// and y, so the map shifts by whole texels as the camera moves.
    /// </summary>
    public static Vector3 SnapToTexels(Vector3 center, Quaternion lightRotation, Vector3 sunPosition, int textureSize, float radius)
    {
        if (radius <= 0f)
        {
            return center;
        }

        var euler = Engine.Scenes.EulerMath.ToEuler(lightRotation);
        var frame = Matrix4x4.CreateFromQuaternion(Engine.Scenes.EulerMath.FromEuler(euler.X, euler.Y, 0f)) * Matrix4x4.CreateTranslation(sunPosition);
        Matrix4x4.Invert(frame, out var toLight);
        var s = textureSize / (2f * radius);
        var p = Vector3.Transform(center, toLight) * s;
        p = new Vector3(MathF.Floor(p.X), MathF.Floor(p.Y), p.Z) / s;
        return Vector3.Transform(p, frame);
    }

    /// <summary>World to shadow texture: the shadow camera's view, its box projection, then clip space to [0, 1].</summary>
    public static Matrix4x4 ShadowMatrixOf(Matrix4x4 worldToCamera, float radius) =>
        worldToCamera * RenderMath.Orthographic(-radius, radius, -radius, radius, 0f, 8f * radius) * RenderMath.ClipToTexture;
}
