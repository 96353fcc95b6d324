using Vesk.Foundation;

namespace Vesk.Content;

/// <summary>
/// What the content layer asks of the game state: the entities that scripts name as targets, and the
/// player's resources and carried stacks that prices test and pay. The game state implements it and
/// binds it in the injector.
/// </summary>
public interface IContentGameState
{
    /// <summary>The root of the player's state, holder of the player-wide resources (script target "global").</summary>
    IEntity? Player { get; }

    /// <summary>The player's character (script target "player").</summary>
    IEntity? PlayerCharacter { get; }

    /// <summary>The location the player is in, or nothing (script target "location").</summary>
    IEntity? CurrentLocation { get; }

    /// <summary>The amount of a player-wide resource; a name the player lacks fails.</summary>
    double GetPlayerResource(string name);

    void SetPlayerResource(string name, double amount);

    /// <summary>The total of a stack id over the player character's carried inventories (not the equipment).</summary>
    int CarriedStackAmount(string stackId);

    void RemoveCarriedStack(string stackId, int amount);
}
