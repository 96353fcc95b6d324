/*
 * Bobs the corner meshes along a sine on every step, and places the corners around Marker only
 * when Size differs from the last size laid out.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.Building.Objects;

/// <summary>The selection marker: four corners framing the structure, bobbing gently.</summary>
public sealed class BuilderSelectorController : Component
{
    private float _timer;
    /// <summary>
    /// NaN equals nothing, itself included, so the first Step performs a layout whatever Size is.
    /// </summary>
    private Vector2 _sizeOld = new(float.NaN, float.NaN);

    public Transform Marker { get; set; } = null!;

    public List<Transform> Corners { get; } = [];

    public List<Transform> CornersMeshes { get; } = [];

    public Vector2 Size { get; set; } = new(2, 2);

    public float CornerMeshesAmplitude { get; set; } = 1f;

    public float CornerMeshesSpeed { get; set; } = 1f;

    public int LayoutCount { get; private set; }

    public void Step(float deltaTime)
    {
        _timer += deltaTime * CornerMeshesSpeed;
        if (_timer >= MathF.Tau)
        {
            // Dropping a full turn leaves the sine unchanged and keeps the timer small enough to
            // stay precise.
            _timer -= MathF.Tau;
        }

        var s = MathF.Sin(_timer);
        foreach (var mesh in CornersMeshes)
        {
            mesh.LocalPosition = new Vector3(s, 0, s) * CornerMeshesAmplitude;
        }

        if (Size == _sizeOld)
        {
            return;
        }

        _sizeOld = Size;
        LayoutCount++;
        var half = Size / 2;
        // Offsets and turns pair up by index with Corners: Size (2, 2) gives a half of 1, so
        // corner 0 sits at (-1, 0, -1) in the marker's own axes, unturned.
        Vector3[] offsets = [new(-half.X, 0, -half.Y), new(half.X, 0, -half.Y), new(-half.X, 0, half.Y), new(half.X, 0, half.Y)];
        float[] turns = [0f, -90f, 90f, 180f];
        // Bounded by both lists, so a marker with fewer than four corners still works.
        for (var i = 0; i < Corners.Count && i < 4; i++)
        {
            Corners[i].Position = Marker.Position + Vector3.Transform(offsets[i], Marker.Rotation);
            Corners[i].Rotation = EulerMath.FromEuler(0f, turns[i], 0f) * Marker.Rotation;
        }
    }

    protected override void Update() => Step(Time.DeltaTime);
}
