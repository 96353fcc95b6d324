using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Rendering;

namespace Vesk.Scenes.Map;

/// <summary>
/// Where an off-screen pointer goes: the visible ground is the quadrilateral under the border's
/// corners, moved with the ground point under the screen centre; a target outside it puts the pointer
/// where the line from that centre to the target leaves it.
/// </summary>
public sealed class MapPointerPlacement
{
    private readonly Vector3[] _cornersRect = new Vector3[4];
    private readonly Vector3[] _cornersIdle = new Vector3[4];
    private readonly Vector3[] _corners = new Vector3[4];
    private readonly Camera _camera;

    /// <param name="cornersRect">The border's screen corners: bottom-left, top-left, top-right, bottom-right.</param>
    public MapPointerPlacement(Camera camera, IReadOnlyList<Vector3> cornersRect)
    {
        _camera = camera;
        for (var i = 0; i < 4; i++)
        {
            _cornersRect[i] = cornersRect[i];
        }

        var g = Centre();
        for (var i = 0; i < 4; i++)
        {
            _cornersIdle[i] = Ground(new Vector2(_cornersRect[i].X, _cornersRect[i].Y)) - g;
        }
    }

    /// <summary>The crossing on the visible area's edge as a screen point, or none while the target is in view.</summary>
    public Vector3? Place(Vector3 target)
    {
        var g = Centre();
        for (var i = 0; i < 4; i++)
        {
            _corners[i] = _cornersIdle[i] + g;
        }

        if (!Math3D.LineRectIntersection(out var h, g, new Vector3(target.X, 0, target.Z), _corners, 0))
        {
            return null;
        }

        return _camera.WorldToScreenPoint(h);
    }

    /// <summary>The pointer's turn about the screen's z axis, in degrees, for a point relative to the screen centre.</summary>
    public static float RotationFor(Vector2 local)
    {
        var bearing = MathF.Atan2(local.X, local.Y) * 180f / MathF.PI;
        if (bearing < 0)
        {
            bearing += 360f;
        }

        return 360f - bearing;
    }

    private Vector3 Centre() => Ground(new Vector2(_cornersRect[2].X, _cornersRect[2].Y) / 2);

    private Vector3 Ground(Vector2 screen)
    {
        var ray = _camera.ScreenPointToRay(screen);
        var dy = ray.Direction.Y;
        if (MathF.Abs(dy) < 1e-6f)
        {
            return ray.Origin;
        }

        return ray.GetPoint(-ray.Origin.Y / dy);
    }
}
