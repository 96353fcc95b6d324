using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;

namespace Vesk.Location.Targets;

/// <summary>Anything in a location the targeting can offer to the player.</summary>
public interface ITargetController
{
    Collider? Collider { get; }

    Action<ITargetController>? OnDestroyObject { get; set; }

    /// <summary>The kind of target: "resource", "loot", "decor".</summary>
    string ControllerTag { get; }

    /// <summary>The point a user walks to and faces.</summary>
    Transform Transform { get; }
}
