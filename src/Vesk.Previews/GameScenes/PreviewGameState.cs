using Vesk.Content;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;

namespace Vesk.Previews.GameScenes;

/// <summary>A preview's stand-in for the game state: prices are paid from the hero's bags; there are no player-wide resources.</summary>
internal sealed class PreviewGameState(CharacterModel hero) : IContentGameState
{
    public IEntity? Player => hero;

    public IEntity? PlayerCharacter => hero;

    public IEntity? CurrentLocation => null;

    public double GetPlayerResource(string name) => 0;

    public void SetPlayerResource(string name, double amount)
    {
    }

    public int CarriedStackAmount(string stackId) => hero.Inventories.StackAmount(stackId);

    public void RemoveCarriedStack(string stackId, int amount) => hero.Inventories.RemoveStackAmount(stackId, amount);
}
