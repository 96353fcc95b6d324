/*
 * Maps points between world, screen and viewport through the camera's view and projection
 * matrices. Going out, WorldToScreenPoint projects and scales to pixels, and WorldToViewportPoint
 * divides its result by the pixel size. Coming back, ViewportPointToView unprojects a point on the
 * near or far plane into view space, and CameraToWorld carries it on. A projection that has been
 * set replaces the computed one, and the aspect passed in then has no effect.
 */
using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>Conversions between world, screen (pixels, origin bottom left) and viewport (0 to 1).</summary>
public sealed partial class Camera
{
    public Matrix4x4 ViewProjection(float aspect) =>
        WorldToCameraMatrix * (_projection ?? GetProjectionMatrix(aspect));

    /// <summary>World point to screen pixels; Z is the distance along the view, negative behind.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, PixelWidth, PixelHeight);

    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), _projection ?? GetProjectionMatrix(screenWidth / screenHeight));
        // In perspective, W nears zero for points level with the eye, where the division would
        // blow up. The result is then pixel (0, 0) with the true view depth.
        if (MathF.Abs(clip.W) < 1e-6f)
        {
            return new Vector3(0, 0, view.Z);
        }

        // Dividing by W gives -1 to 1 across the view; 0 on a 1920 pixel wide screen becomes 960.
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector3((ndc.X + 1f) * 0.5f * screenWidth, (ndc.Y + 1f) * 0.5f * screenHeight, view.Z);
    }

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(screen, PixelWidth, PixelHeight);

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y), PixelWidth, PixelHeight);

    /// <summary>The world ray through a screen pixel: from the eye when perspective, from the near plane when orthographic.</summary>
    public Ray ScreenPointToRay(Vector2 screen, float screenWidth, float screenHeight)
    {
        var ndc = new Vector2((screen.X / screenWidth * 2f) - 1f, (screen.Y / screenHeight * 2f) - 1f);
        var near = ViewportPointToView(ndc, 0f, screenWidth / screenHeight);
        var far = ViewportPointToView(ndc, 1f, screenWidth / screenHeight);
        var toWorld = CameraToWorld();
        var origin = Vector3.Transform(near, toWorld);
        var direction = Vector3.Transform(far, toWorld) - origin;
        // The near point lies on the ray under either kind of projection, so it serves when a set
        // matrix does not tell which kind it is.
        return new Ray(Orthographic || _projection != null ? origin : ViewPosition, direction);
    }

    /// <summary>A viewport point (0 to 1 across, Z the distance ahead along the view) in world space.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ndc = new Vector2((viewport.X * 2f) - 1f, (viewport.Y * 2f) - 1f);
        var near = ViewportPointToView(ndc, 0f, Aspect);
        var far = ViewportPointToView(ndc, 1f, Aspect);
        // Finds where the requested depth falls between the planes: with near 0.1, far 500 and Z
        // 10, t is 9.9 / 499.9, about 0.02. It is not clamped, so depths outside the planes
        // extrapolate.
        var t = MathF.Abs(far.Z - near.Z) < 1e-6f ? 0f : (viewport.Z - near.Z) / (far.Z - near.Z);
        return Vector3.Transform(Vector3.Lerp(near, far, t), CameraToWorld());
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var screen = WorldToScreenPoint(world, PixelWidth, PixelHeight);
        return new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);
    }

    private Matrix4x4 CameraToWorld() => Matrix4x4.Invert(WorldToCameraMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    private Vector3 ViewportPointToView(Vector2 ndc, float depth, float aspect)
    {
        var projection = _projection ?? GetProjectionMatrix(aspect);
        if (!Matrix4x4.Invert(projection, out var inverse))
        {
            // With no inverse, near and far both land on the view origin, so a ray built from them
            // has zero direction.
            return Vector3.Zero;
        }

        var v = Vector4.Transform(new Vector4(ndc, depth, 1f), inverse);
        // The inverse leaves a homogeneous point, and only dividing by W restores real view
        // distances.
        return new Vector3(v.X, v.Y, v.Z) / v.W;
    }
}
