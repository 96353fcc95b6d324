using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;

namespace Vesk.Building.Objects;

/// <summary>The selection collider of a structure: taps in build mode hit its trigger and find the structure through it.</summary>
public sealed class BuilderCollider : Component
{
    public BuilderStructureControllerBase Controller { get; set; } = null!;

    /// <summary>The collider that taps hit; on only while its grid is selectable.</summary>
    public Collider TriggerCollider { get; set; } = null!;
}
