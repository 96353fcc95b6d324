using Vesk.Engine.Scenes;

namespace Vesk.Play.Targeting;

/// <summary>Something the player's finders may choose: a chest, node, structure, corpse, trader or enemy.</summary>
public interface ITargetController
{
    /// <summary>Raised by the target with itself when it goes away; finders drop it at once.</summary>
    Action<ITargetController>? OnDestroyObject { get; set; }

    bool CanUse();

    /// <summary>The target's size; the marker is scaled by it.</summary>
    float Radius { get; }

    /// <summary>The kind of target: decides the marker and which interaction applies.</summary>
    string ControllerTag { get; }

    Transform Transform { get; }
}
