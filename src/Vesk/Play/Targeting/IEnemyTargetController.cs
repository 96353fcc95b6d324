using Vesk.Location.Targets;

namespace Vesk.Play.Targeting;

/// <summary>An enemy the player may attack: a character's enemy marker.</summary>
public interface IEnemyTargetController : ITargetController, ICharacterModelOwner
{
    bool CanUse();

    /// <summary>The enemy's size; the ring is scaled by it.</summary>
    float Radius { get; }
}
