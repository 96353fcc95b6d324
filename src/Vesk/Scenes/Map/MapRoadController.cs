/*
 * Turns the two ends of a trip into a line on the ground. Generate samples the curve, drops the
 * samples through CastDown onto the collider and gives the same points to both renderers, so
 * SetState can swap the look without laying the road again. The renderers and the collider must be
 * set before Generate is called.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Rendering;

namespace Vesk.Scenes.Map;

/// <summary>Lays the current trip's road on the map ground and draws it in its walking or running look.</summary>
public sealed class MapRoadController : ControllerBase
{
    private const float RayLength = 20f;

    public LineRenderer WalkLineRenderer { get; set; } = null!;

    public LineRenderer RunLineRenderer { get; set; } = null!;

    public MapGroundCollider Collider { get; set; } = null!;

    public Vector3[] Positions { get; private set; } = [];

    public void Generate(Vector2 from, Vector2 to, float signA, float signB, bool isRun)
    {
        var samples = MapRoadLayout.Sample(from, to, signA, signB);
        Positions = [.. MapRoadLayout.Lay(samples, CastDown)];
        WalkLineRenderer.SetPositions(Positions);
        RunLineRenderer.SetPositions(Positions);
        SetState(isRun);
    }

    public void SetState(bool isRun)
    {
        RunLineRenderer.Enabled = isRun;
        WalkLineRenderer.Enabled = !isRun;
    }

    public void Clear()
    {
        WalkLineRenderer.Enabled = false;
        RunLineRenderer.Enabled = false;
        WalkLineRenderer.SetPositions([]);
        RunLineRenderer.SetPositions([]);
    }

    public override void Dispose()
    {
    }

    /// <summary>
    /// Lay starts its rays at height 10, so a length of 20 reaches down to -10; ground below that
    /// counts as a miss and the sample is dropped.
    /// </summary>
    private Vector3? CastDown(Vector3 origin) =>
        Collider.Raycast(new Ray(origin, -Vector3.UnitY), RayLength, out var hit) ? hit : null;
}
