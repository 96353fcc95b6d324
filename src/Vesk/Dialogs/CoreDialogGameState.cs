using Vesk.App.Flow;
using Vesk.App.Flow.Scenes;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Progression;

namespace Vesk.Dialogs;

/// <summary>The dialogs' view of the application's game state.</summary>
public sealed class CoreDialogGameState : IDialogGameState
{
    private readonly QoInjector.Lazy<VeskAppCore> _core = new();

    public Models.Player? Player => _core.Instance.Player;

    public CharacterModel? PlayerCharacter => _core.Instance.Player?.Character;

    public ITraderCollection? Traders => _core.Instance.Player?.Traders;

    public bool IsLocationScene =>
        QoInjector.IsBound<VeskAppFlow>() && QoInjector.Require<VeskAppFlow>().Scene?.CurrentScene?.View.Id == VeskSceneController.BattleScene;

    public bool IsInsideHomeLocation => _core.Instance.Map?.Movement.IsInsideHomeLocation ?? false;
}
