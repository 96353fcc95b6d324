using Vesk.Location.Targets;

namespace Vesk.Play.Targeting;

/// <summary>
/// A placed wall as a target: it is itself what blocks the line of sight, so the finders choose it by
/// distance alone. The base's wall objects carry it.
/// </summary>
public interface IPlacedWallTarget : IUseTargetController
{
}
