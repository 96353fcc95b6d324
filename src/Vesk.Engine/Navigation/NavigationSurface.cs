using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Navigation;

/// <summary>
/// The navigation surface of a location, on its root object. Building it covers the ground plane under the
/// rendered geometry of the root's objects with a grid, lays the marker meshes of objects with a
/// <see cref="NavigationModifier"/> on it as areas and carves every enabled obstacle. The last enabled
/// surface is the one agents and obstacles use unless they are given their own.
/// </summary>
public sealed class NavigationSurface : Component
{
    private static readonly List<NavigationObstacle> _enabledObstacles = [];

    /// <summary>The surface agents and obstacles fall back to.</summary>
    public static NavigationSurface? Active { get; private set; }

    public NavigationGrid? Grid { get; private set; }

    public bool IsBuilt => Grid != null;

    public int DefaultArea { get; set; } = NavigationAreas.Walkable;

    public float AgentRadius { get; set; } = 0.35f;

    public float CellSize { get; set; } = NavigationGrid.DefaultCellSize;

    /// <summary>Builds over the bounds of the rendered geometry under this object; false when there is none.</summary>
    public bool Build()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in SceneObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh || mesh.Vertices.Length == 0)
            {
                continue;
            }

            var (low, high) = mesh.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? low.X : high.X, (corner & 2) == 0 ? low.Y : high.Y, (corner & 4) == 0 ? low.Z : high.Z);
                var world = renderer.Transform.TransformPoint(local);
                min = Vector2.Min(min, new Vector2(world.X, world.Z));
                max = Vector2.Max(max, new Vector2(world.X, world.Z));
            }
        }

        if (min.X >= max.X || min.Y >= max.Y)
        {
            return false;
        }

        Build(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        return true;
    }

    /// <summary>Builds over the given ground rectangle.</summary>
    public void Build(float minX, float minZ, float sizeX, float sizeZ)
    {
        var grid = new NavigationGrid(minX, minZ, sizeX, sizeZ, AgentRadius, CellSize);
        grid.Fill(DefaultArea);
        foreach (var modifier in SceneObject.GetComponentsInChildren<NavigationModifier>())
        {
            if (modifier.OverrideArea && modifier.GetComponent<MeshRenderer>() is { Mesh: { } mesh } renderer)
            {
                var matrix = renderer.Transform.LocalToWorldMatrix;
                var vertices = new Vector3[mesh.Vertices.Length];
                for (var i = 0; i < vertices.Length; i++)
                {
                    vertices[i] = Vector3.Transform(mesh.Vertices[i], matrix);
                }

                grid.MarkTriangles(vertices, mesh.Indices, modifier.Area);
            }
        }

        Grid = grid;
        NavigationAgent.WakeResting();
        foreach (var obstacle in _enabledObstacles.ToArray())
        {
            if (obstacle.ResolveSurface() == this)
            {
                obstacle.Refresh();
            }
        }
    }

    /// <summary>The nearest walkable point of the given areas within maxDistance; false when there is none or nothing is built.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out NavigationHit hit)
    {
        hit = default;
        return Grid != null && Grid.SamplePosition(point, maxDistance, areaMask, out hit);
    }

    internal static void Track(NavigationObstacle obstacle, bool enabled)
    {
        if (enabled)
        {
            _enabledObstacles.Add(obstacle);
        }
        else
        {
            _enabledObstacles.Remove(obstacle);
        }
    }

    protected override void OnEnable()
    {
        Active = this;
        NavigationAgent.WakeResting();
    }

    protected override void OnDisable()
    {
        if (Active == this)
        {
            Active = null;
            NavigationAgent.WakeResting();
        }
    }
}
