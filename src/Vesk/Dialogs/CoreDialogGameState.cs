using Vesk.App.Flow;
using Vesk.App.Flow.Scenes;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Progression;

namespace Vesk.Dialogs;

/// <summary>The dialogs' view of the application's game state, read from the bound application core at each read.</summary>
public sealed class CoreDialogGameState : IDialogGameState
{
    private static VeskAppCore Core => QoInjector.Require<VeskAppCore>();

    public Models.Player? Player => Core.Player;

    public CharacterModel? PlayerCharacter => Core.Player?.Character;

    public ITraderCollection? Traders => Core.Player?.Traders;

    public bool IsLocationScene =>
        QoInjector.IsBound<VeskAppFlow>() && QoInjector.Require<VeskAppFlow>().Scene?.CurrentScene?.View.Id == VeskSceneController.BattleScene;

    public bool IsInsideHomeLocation => Core.Map?.Movement.IsInsideHomeLocation ?? false;
}
