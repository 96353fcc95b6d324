/*
 * Adapts a real player root to the content layer's game state, so scripts read and change the same
 * resources and bags that the tests assert on. Player must be set before the resource and stack
 * methods are called; without it, only Player and PlayerCharacter simply read as null.
 */
using Vesk.Content;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Tests.Models.PlayerRoot;

/// <summary>The content layer's view of a game whose player is a real player root.</summary>
public sealed class GameState : IContentGameState
{
    public Vesk.Models.Player? Player { get; set; }

    public IEntity? CurrentLocation { get; set; }

    IEntity? IContentGameState.Player => Player;

    public IEntity? PlayerCharacter => Player?.Character;

    public double GetPlayerResource(string name) => Player!.Resources[name]!.Amount;

    public void SetPlayerResource(string name, double amount) => Player!.Resources[name]!.Amount = amount;

    public int CarriedStackAmount(string stackId) => Player!.Character.Inventories.StackAmount(stackId);

    public void RemoveCarriedStack(string stackId, int amount) => Player!.Character.Inventories.RemoveStackAmount(stackId, amount);
}
