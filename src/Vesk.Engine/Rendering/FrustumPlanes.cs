using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>
/// The six planes of a view-projection (row vectors, depth from 0 to 1), normals pointing inward,
/// for culling renderers by their world bounds.
/// </summary>
public readonly struct FrustumPlanes
{
    // Held inline: a frustum is made for every camera every frame.
    private readonly Planes _planes;

    public FrustumPlanes(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes[0] = c4 + c1;
        _planes[1] = c4 - c1;
        _planes[2] = c4 + c2;
        _planes[3] = c4 - c2;
        _planes[4] = c3;
        _planes[5] = c4 - c3;
    }

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public bool Intersects(Bounds bounds)
    {
        var center = bounds.Center;
        var extents = bounds.Extents;
        foreach (var p in _planes)
        {
            var n = new Vector3(p.X, p.Y, p.Z);
            var distance = Vector3.Dot(n, center) + p.W;
            var radius = (MathF.Abs(n.X) * extents.X) + (MathF.Abs(n.Y) * extents.Y) + (MathF.Abs(n.Z) * extents.Z);
            if (distance + radius < 0)
            {
                return false;
            }
        }

        return true;
    }

    [System.Runtime.CompilerServices.InlineArray(6)]
    private struct Planes
    {
        private Vector4 _first;
    }
}
