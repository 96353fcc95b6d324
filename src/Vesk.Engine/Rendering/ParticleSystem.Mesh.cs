/*
 * Turns the live particles into world-space quads inside one reused mesh. Simulate calls the build
 * directly while something is drawing and otherwise only marks the mesh stale, leaving the build
 * to the first request for the mesh or its bounds. The vertex arrays are shared with the mesh by
 * reference, so they are overwritten in place and the mesh is then told that it changed.
 */
using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>The particles' quads, facing the main camera, rewritten in place each frame.</summary>
public sealed partial class ParticleSystem
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Color[] _colors = [];
    private Vector2[] _uv = [];

    private Mesh CurrentQuads()
    {
        if (_meshStale)
        {
            BuildMesh();
        }

        return _mesh;
    }

    private void BuildMesh()
    {
        _meshStale = false;
        var capacity = _particles.Length * 4;
        // Sized by particle slots, not live particles, so arrays and indices are remade only when
        // the particle array changes length. Slot 2 starts at vertex 8 and gets indices 8, 9, 10
        // and 8, 10, 11.
        if (_vertices.Length != capacity)
        {
            _vertices = new Vector3[capacity];
            _normals = new Vector3[capacity];
            _colors = new Color[capacity];
            _uv = new Vector2[capacity];
            var indices = new int[_particles.Length * 6];
            for (var i = 0; i < _particles.Length; i++)
            {
                var v = i * 4;
                indices[(i * 6) + 0] = v;
                indices[(i * 6) + 1] = v + 1;
                indices[(i * 6) + 2] = v + 2;
                indices[(i * 6) + 3] = v;
                indices[(i * 6) + 4] = v + 2;
                indices[(i * 6) + 5] = v + 3;
            }

            _mesh.Vertices = _vertices;
            _mesh.Indices = indices;
        }

        var camera = Camera.Main?.Transform;
        var right = camera?.Right ?? Vector3.UnitX;
        var up = camera?.Up ?? Vector3.UnitY;
        var back = -(camera?.Forward ?? Vector3.UnitZ);
        for (var i = 0; i < _particles.Length; i++)
        {
            var v = i * 4;
            // The bounds cover every vertex, so spare quads sit on a live corner instead of
            // stretching the box with old positions.
            if (i >= _count)
            {
                // Unused quads collapse to nothing.
                _vertices[v] = _vertices[v + 1] = _vertices[v + 2] = _vertices[v + 3] = i > 0 ? _vertices[0] : Transform.Position;
                continue;
            }

            var p = _particles[i];
            var t = p.Age / p.Life;
            // Fire halfway through its life: 0.45 - 0.35 * 0.5 = 0.275 wide, so half is 0.1375.
            var half = (Settings.StartSize + ((Settings.EndSize - Settings.StartSize) * t)) * 0.5f;
            var color = Color.Lerp(Settings.StartColor, Settings.EndColor, t);
            var r = right * half;
            var u = up * half;
            _vertices[v] = p.Position - r - u;
            _vertices[v + 1] = p.Position - r + u;
            _vertices[v + 2] = p.Position + r + u;
            _vertices[v + 3] = p.Position + r - u;
            _uv[v] = new Vector2(0, 0);
            _uv[v + 1] = new Vector2(0, 1);
            _uv[v + 2] = new Vector2(1, 1);
            _uv[v + 3] = new Vector2(1, 0);
            for (var k = 0; k < 4; k++)
            {
                _normals[v + k] = back;
                _colors[v + k] = color;
            }
        }

        _mesh.Normals = _normals;
        _mesh.Colors = _colors;
        _mesh.Uv = _uv;
        // Writing into the shared arrays does not change the version; without this the upload and
        // the cached bounds would stay old.
        _mesh.MarkChanged();
    }
}
