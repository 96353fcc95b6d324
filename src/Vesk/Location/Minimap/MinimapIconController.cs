using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Location.Minimap;

/// <summary>A flat minimap icon under its owner, stacked by kind at a fixed depth.</summary>
public sealed class MinimapIconController : Component
{
    public MinimapDepthLayer DepthLayer { get; set; } = MinimapDepthLayer.Enemy;

    public float AddDepth { get; set; }

    public void Init()
    {
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(local.X, -((int)DepthLayer + AddDepth), local.Z);
    }

    /// <summary>Lies flat again, turned 45 degrees, whatever the owner's turn.</summary>
    public void ResetRotation() => Transform.Rotation = EulerMath.FromEuler(90f, 45f, 0f);

    protected override void Start() => Init();
}
