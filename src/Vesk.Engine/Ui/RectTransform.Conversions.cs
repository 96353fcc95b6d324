using System.Numerics;

namespace Vesk.Engine.Ui;

public sealed partial class RectTransform
{
    /// <summary>The four world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed", nameof(corners));
        }

        SyncChain();
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.XMin, r.YMin, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.XMin, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.YMin, 0), m);
    }

    /// <summary>The bounding rectangle of the element on screen, in pixels from the bottom left.</summary>
    public Rect GetScreenRect()
    {
        Span<Vector3> c = stackalloc Vector3[4];
        GetWorldCorners(c);
        var min = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)), MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
        var max = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)), MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// The local point (relative to the pivot) under a screen point, on the element's own plane.
    /// False when the element's plane is seen edge-on (a degenerate transform).
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        SyncChain();
        var world = Transform.LocalToWorldMatrix;
        if (!Matrix4x4.Invert(world, out var inverse))
        {
            localPoint = Vector2.Zero;
            return false;
        }

        var local = Vector3.Transform(new Vector3(screenPoint, Transform.Position.Z), inverse);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>The screen point of a local point (relative to the pivot).</summary>
    public Vector2 LocalPointToScreenPoint(Vector2 localPoint)
    {
        SyncChain();
        var world = Vector3.Transform(new Vector3(localPoint, 0), Transform.LocalToWorldMatrix);
        return new Vector2(world.X, world.Y);
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out var local) && Rect.Contains(local);
}
