using Vesk.Engine.Physics;

namespace Vesk.Play.Targeting;

/// <summary>A usable target; approaches are computed against its collider's bounds.</summary>
public interface IUseTargetController : ITargetController
{
    Collider? Collider { get; }
}
