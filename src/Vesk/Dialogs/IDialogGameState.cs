using Vesk.Models.Characters;
using Vesk.Models.Progression;

namespace Vesk.Dialogs;

/// <summary>What the inventory dialogs ask of the running game: the player's character, its traders and where it stands.</summary>
public interface IDialogGameState
{
    Models.Player? Player { get; }

    CharacterModel? PlayerCharacter { get; }

    ITraderCollection? Traders { get; }

    /// <summary>The current scene is a location (building and collecting are possible there).</summary>
    bool IsLocationScene { get; }

    bool IsInsideHomeLocation { get; }
}
