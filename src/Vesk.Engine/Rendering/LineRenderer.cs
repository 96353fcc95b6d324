/*
 * Turns a list of world-space points into a ribbon of triangles, two vertices to a point. Setters
 * only mark the ribbon dirty; the mesh is built when CurrentMesh is next read, so several changes
 * in a row cost one rebuild. WorldBounds and TriangleCount read through CurrentMesh and can
 * therefore trigger that rebuild themselves. A new property that shapes the ribbon must go through
 * Set, or the old mesh stays in use.
 */
using System.Numerics;

namespace Vesk.Engine.Rendering;

public enum LineAlignment
{
    /// <summary>The ribbon faces the camera that draws it (decided at build time from the main camera).</summary>
    View,

    /// <summary>The ribbon lies flat, facing up (roads on the ground).</summary>
    Flat,
}

/// <summary>
/// A thick polyline drawn as one ribbon mesh, with mitred joins so the width holds round bends.
/// The mesh is rebuilt only when the points or the look change.
/// </summary>
public sealed class LineRenderer : Renderer, IMeshSource
{
    /// <summary>
    /// The most a join may widen, as a multiple of the line's half width.
    /// </summary>
    private const float MiterLimit = 3f;

    private readonly Mesh _mesh = new("line") { IsDynamic = false };
    private Vector3[] _positions = [];
    private bool _dirty = true;
    private float _width = 0.3f;
    private Color _startColor = Color.White;
    private Color _endColor = Color.White;
    private LineAlignment _alignment = LineAlignment.Flat;

    public LineRenderer()
    {
        SharedMaterial = new Material(BuiltinShaders.Line);
        CastShadows = false;
        ReceiveShadows = false;
    }

    public int PositionCount => _positions.Length;

    public float Width { get => _width; set => Set(ref _width, value); }

    public Color StartColor { get => _startColor; set => Set(ref _startColor, value); }

    public Color EndColor { get => _endColor; set => Set(ref _endColor, value); }

    public LineAlignment Alignment { get => _alignment; set => Set(ref _alignment, value); }

    /// <summary>Points in world space (the ribbon ignores the object's transform).</summary>
    public void SetPositions(IReadOnlyList<Vector3> positions)
    {
        // Copied, so changing the caller's list later has no effect until SetPositions is called
        // again.
        _positions = [.. positions];
        _dirty = true;
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public Mesh? CurrentMesh
    {
        get
        {
            if (_dirty)
            {
                Rebuild();
            }

            // Rebuild leaves the previous mesh untouched below two points, so null is what keeps
            // an old ribbon from being drawn.
            return _positions.Length < 2 ? null : _mesh;
        }
    }

    public override Bounds WorldBounds => CurrentMesh?.Bounds ?? default(Bounds);

    public override int TriangleCount => CurrentMesh?.TriangleCount ?? 0;

    /// <summary>
    /// The vertices are already in world space; the object's own matrix would move them a second
    /// time.
    /// </summary>
    internal override Matrix4x4 DrawMatrix => Matrix4x4.Identity;

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _dirty = true;
        }
    }

    private void Rebuild()
    {
        _dirty = false;
        var n = _positions.Length;
        if (n < 2)
        {
            return;
        }

        var facing = _alignment == LineAlignment.Flat ? Vector3.UnitY : -(Camera.Main?.Transform.Forward ?? Vector3.UnitZ);
        var vertices = new Vector3[n * 2];
        var normals = new Vector3[n * 2];
        var colors = new Color[n * 2];
        var uv = new Vector2[n * 2];
        var length = 0f;
        for (var i = 0; i < n; i++)
        {
            // The first point has no segment before it and the last none after; zero there leaves
            // the tangent to the one real neighbour.
            var before = i > 0 ? Vector3.Normalize(_positions[i] - _positions[i - 1]) : Vector3.Zero;
            var after = i < n - 1 ? Vector3.Normalize(_positions[i + 1] - _positions[i]) : Vector3.Zero;
            var tangent = Vector3.Normalize(before + after);
            var side = Vector3.Cross(facing, tangent);
            // The cross product vanishes where the line runs along facing, and is NaN at a
            // repeated point or a full reversal, which fails the comparison too; X then keeps the
            // vertices finite.
            side = side.LengthSquared() > 1e-8f ? Vector3.Normalize(side) : Vector3.UnitX;

            // Mitre: widen the join so each segment keeps its width, within a limit for sharp turns.
            var segmentSide = Vector3.Cross(facing, after == Vector3.Zero ? before : after);
            var cos = segmentSide.LengthSquared() > 1e-8f ? MathF.Abs(Vector3.Dot(side, Vector3.Normalize(segmentSide))) : 1f;
            // At a right-angle bend in the ribbon's plane cos is about 0.707, so a width of 0.3
            // gives a half of 0.15 / 0.707 = 0.212. Sharper turns stop at 0.15 * 3 = 0.45 instead
            // of growing into a long spike.
            var half = _width * 0.5f / MathF.Max(cos, 1f / MiterLimit);
            if (i > 0)
            {
                length += Vector3.Distance(_positions[i], _positions[i - 1]);
            }

            // Colour runs by point index, not distance: the middle of three points gets 0.5
            // however uneven the spacing.
            var t = (float)i / (n - 1);
            var color = Color.Lerp(_startColor, _endColor, t);
            vertices[i * 2] = _positions[i] - (side * half);
            vertices[(i * 2) + 1] = _positions[i] + (side * half);
            normals[i * 2] = normals[(i * 2) + 1] = facing;
            colors[i * 2] = colors[(i * 2) + 1] = color;
            // U grows by one for each line width travelled, so a texture keeps its proportions:
            // 1.5 units along a 0.3 line is u = 5. The floor avoids dividing by a zero width.
            uv[i * 2] = new Vector2(length / MathF.Max(_width, 0.001f), 0);
            uv[(i * 2) + 1] = new Vector2(length / MathF.Max(_width, 0.001f), 1);
        }

        var indices = new int[(n - 1) * 6];
        for (var i = 0; i < n - 1; i++)
        {
            var a = i * 2;
            // Two triangles join this point's pair to the next one's; for i = 1 they are 2, 4, 3
            // and 3, 4, 5.
            indices[(i * 6) + 0] = a;
            indices[(i * 6) + 1] = a + 2;
            indices[(i * 6) + 2] = a + 1;
            indices[(i * 6) + 3] = a + 1;
            indices[(i * 6) + 4] = a + 2;
            indices[(i * 6) + 5] = a + 3;
        }

        _mesh.Vertices = vertices;
        _mesh.Normals = normals;
        _mesh.Colors = colors;
        _mesh.Uv = uv;
        _mesh.Indices = indices;
    }
}
