using Vesk.Content;
using Vesk.Foundation;
using Vesk.Models;
using Vesk.Models.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Controls;

/// <summary>The player's character as the controls find it: the loaded game's, else the one the scene shows.</summary>
public static class PlayerLookup
{
    public static CharacterModel ActivityPlayer(this BattleController battleController) =>
        (QoInjector.Inject<IContentGameState>(false)?.Player as Player)?.Character
        ?? battleController.PlayerCharacter
        ?? throw new InvalidOperationException("The location has no player character");
}
