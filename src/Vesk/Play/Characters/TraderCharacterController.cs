using Vesk.App.Flow;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Resources;
using Vesk.Play.Stage;

namespace Vesk.Play.Characters;

/// <summary>A trader: usable alive until the player has hit traders four times; a corpse like anyone once dead.</summary>
public sealed class TraderCharacterController : CharacterController
{
    public const string HitsCounter = "trader_hits_counter";
    public const int HitsBeforeHostile = 4;

    private IResource? _aggressionLevel;

    /// <summary>The player's count of trader hits; the loaded game's unless a test gives one.</summary>
    public IResource? AggressionLevel
    {
        get => _aggressionLevel;
        set => _aggressionLevel = value;
    }

    public override void Init(BattleController battleController, CharacterModel model)
    {
        base.Init(battleController, model);
        _aggressionLevel ??= QoInjector.Inject<VeskAppCore>(false)?.Player?.Resources[HitsCounter];
    }

    public override string GetUseControllerTag() => IsDead ? "character" : "trader";

    public override bool CanUse() => base.CanUse() || (_aggressionLevel?.Amount ?? 0) < HitsBeforeHostile;
}
