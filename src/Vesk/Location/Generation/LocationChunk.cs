using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Location.Generation;

/// <summary>One square of a location's ground: its object, its place in the grid and what was merged under it.</summary>
public sealed class LocationChunk : IDisposable
{
    public LocationChunk(SceneObject obj, int x, int z, bool isBorder, bool isFrontier)
    {
        Obj = obj;
        X = x;
        Z = z;
        IsBorder = isBorder;
        IsFrontier = isFrontier;
    }

    public SceneObject Obj { get; }

    public Transform Transform => Obj.Transform;

    public int X { get; }

    public int Z { get; }

    public bool IsBorder { get; }

    /// <summary>An inner chunk touching the border ring: creatures are not set down here.</summary>
    public bool IsFrontier { get; }

    public Dictionary<string, ResourcesChunk> ResourcesChunks { get; } = new(StringComparer.Ordinal);

    public Mesh? GrassMesh { get; set; }

    /// <summary>The chunk's plane of Res x Res painted vertices, which the ground draws.</summary>
    public Mesh? PlaneMesh { get; set; }

    /// <summary>
    /// The painted layer weights per ground vertex (red layer 1, green layer 2, blue wet, alpha border),
    /// Res x Res in row order along z: the plane's vertex colours, which the ground shader mixes its layers by.
    /// </summary>
    public Color[] Control { get; set; } = [];

    public void CombineResourceChunk(string resourceType)
    {
        if (!ResourcesChunks.TryGetValue(resourceType, out var entry))
        {
            return;
        }

        entry.Transform.SetParent(null, true);
        ProceduralHelper.CombineMesh(entry.Obj, false);
        entry.Transform.SetParent(Transform, true);
        if (entry.MeshRenderer != null)
        {
            entry.MeshRenderer.Enabled = true;
        }
    }

    public void Dispose()
    {
        foreach (var entry in ResourcesChunks.Values)
        {
            entry.Dispose();
        }

        ResourcesChunks.Clear();
        if (!Obj.IsDestroyed)
        {
            SceneObject.Destroy(Obj);
        }
    }
}
