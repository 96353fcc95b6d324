using System.Numerics;
using Vesk.Models.Characters;

namespace Vesk.World.Behaviours;

/// <summary>
/// What behaviour nodes ask of the open location scene; the scene binds itself in the injector while
/// it is open. Without one, nodes that need the scene do nothing.
/// </summary>
public interface IBehaviourScene
{
    /// <summary>A wall lies on the straight line from a point 0.6 above the source toward the target.</summary>
    bool IsWallOnTheWay(Vector3 source, Vector3 target);

    /// <summary>The player's character leaves the location; any other one is taken out of the scene and the location.</summary>
    void OnCharacterLeaveLocation(CharacterModel character);
}
