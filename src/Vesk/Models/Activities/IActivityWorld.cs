using System.Numerics;
using Vesk.Engine.Navigation;
using Vesk.Models.Characters;

namespace Vesk.Models.Activities;

/// <summary>
/// What activities need of the location the characters are in: the scene's navigation agents and
/// walls, and the location's own characters and events. The location scene binds it while it runs;
/// with nothing bound the characters are outside any location (no agents, no walls, no one to startle).
/// </summary>
public interface IActivityWorld
{
    /// <summary>The navigation agent of the character's scene object, or none.</summary>
    INavigationAgent? GetNavMeshAgent(CharacterModel character);

    /// <summary>True when a wall stands on the straight line from a point 0.6 above source toward target, within their distance.</summary>
    bool IsWallOnTheWay(Vector3 source, Vector3 target);

    /// <summary>The characters of the current location; empty when there is none.</summary>
    IEnumerable<CharacterModel> LocationCharacters { get; }

    /// <summary>Whether the map has a current location.</summary>
    bool HasLocation { get; }

    /// <summary>Sends an event (such as "explosion") to the current location, when there is one.</summary>
    void DispatchLocationEvent(string eventName);
}
