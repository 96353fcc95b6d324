using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Navigation;

/// <summary>
/// Carves its outline out of the navigation surface while it is enabled (a resource node, a building
/// piece, a closed door) and gives the cells back when disabled or destroyed. The outline is taken
/// where the object stands when it is carved; <see cref="Refresh"/> carves it again after a move.
/// </summary>
public sealed class NavigationObstacle : Component
{
    private NavigationGrid? _carvedGrid;
    private NavigationObstacleHandle _handle;

    public NavigationObstacleShape Shape { get; set; } = NavigationObstacleShape.Box;

    /// <summary>The centre in the object's own frame.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The box's size in the object's own frame (scaled by the object, turned with it).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The radius of the capsule shape, scaled by the object's larger ground scale.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The surface to carve; the active one when not set.</summary>
    public NavigationSurface? Surface { get; set; }

    public bool IsCarved => _carvedGrid != null;

    /// <summary>Frees the cells it holds, then carves them again where the object now stands.</summary>
    public void Refresh()
    {
        Release();
        if (!IsActiveAndEnabled || ResolveSurface()?.Grid is not { } grid)
        {
            return;
        }

        var center = Transform.TransformPoint(Center);
        var scale = Transform.LossyScale;
        if (Shape == NavigationObstacleShape.Capsule)
        {
            _handle = grid.CarveCircle(center, Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)));
        }
        else
        {
            var forward = Transform.Forward;
            var yaw = MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
            _handle = grid.CarveBox(center, new Vector2(Size.X * scale.X, Size.Z * scale.Z) * 0.5f, yaw);
        }

        _carvedGrid = grid;
    }

    internal NavigationSurface? ResolveSurface() => Surface ?? NavigationSurface.Active;

    protected override void OnEnable()
    {
        NavigationSurface.Track(this, true);
        Refresh();
    }

    protected override void OnDisable()
    {
        NavigationSurface.Track(this, false);
        Release();
    }

    protected override void OnDestroy() => Release();

    private void Release()
    {
        _carvedGrid?.Free(_handle);
        _carvedGrid = null;
        _handle = NavigationObstacleHandle.None;
    }
}
