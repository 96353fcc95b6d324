using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Rendering;

/// <summary>
/// What every drawn component has: a shared material (or its own copy once <see cref="Material"/>
/// is read), shadow flags, a sort order, and world bounds for culling.
/// </summary>
public abstract class Renderer : Component
{
    private Material _sharedMaterial = Material.Default;
    private bool _ownsMaterial;

    /// <summary>The material, possibly shared with other renderers.</summary>
    public Material SharedMaterial
    {
        get => _sharedMaterial;
        set
        {
            _sharedMaterial = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own material: copied from the shared one on first use.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _sharedMaterial = new Material(_sharedMaterial) { Name = _sharedMaterial.Name + " (Instance)" };
                _ownsMaterial = true;
            }

            return _sharedMaterial;
        }
        set => SharedMaterial = value;
    }

    public bool CastShadows { get; set; } = true;

    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Within a render queue, higher draws later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The bounds in world space, used for culling.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Triangles submitted per draw (0 when nothing to draw).</summary>
    public abstract int TriangleCount { get; }

    public bool IsVisibleTo(int cullingMask) => (cullingMask & (1 << SceneObject.Layer)) != 0;

    internal virtual Matrix4x4 DrawMatrix => Transform.LocalToWorldMatrix;
}
