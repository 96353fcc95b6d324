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
        battleController.FindActivityPlayer() ?? throw new InvalidOperationException("The location has no player character");

    public static CharacterModel? FindActivityPlayer(this BattleController battleController) =>
        (QoInjector.Inject<IContentGameState>(false)?.Player as Player)?.Character ?? battleController.PlayerCharacter;

    public static bool IsActivityPlayer(this BattleController battleController, CharacterModel character) =>
        ReferenceEquals(character, battleController.FindActivityPlayer());
}
