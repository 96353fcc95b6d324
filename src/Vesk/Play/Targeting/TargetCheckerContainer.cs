using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;

namespace Vesk.Play.Targeting;

/// <summary>A character's marker object: its trigger volume feeds the finder, its use collider is offered to others.</summary>
public sealed class TargetCheckerContainer : Component
{
    /// <summary>The trigger volume whose contacts feed the finder.</summary>
    public Collider? Collider { get; set; }

    /// <summary>The collider offered as the character's usable-target collider.</summary>
    public Collider? ColliderUse { get; set; }
}
