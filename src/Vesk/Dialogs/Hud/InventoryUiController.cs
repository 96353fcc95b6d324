using Vesk.App.Flow.Controllers;
using Vesk.App.View;
using Vesk.Dialogs.Grid;
using Vesk.Models.Characters;

namespace Vesk.Dialogs.Hud;

/// <summary>
/// The scene's HUD inventory: one view model for every grid of the scene, the backpack and
/// equipment grids bound to the player's character for the scene's life, and the tooltip panel.
/// </summary>
public sealed class InventoryUiController : ControllerBase
{
    private TipController? _tips;
    private bool _listening;

    public InventoryUiContainer Container { get; set; } = null!;

    public InventoryViewModel InventoryViewModel { get; private set; } = new();

    public TooltipPanel? Tooltip { get; set; }

    public CharacterModel? Character { get; private set; }

    public CharacterModelView? CharacterView { get; private set; }

    public bool IsInitialized => Character != null;

    /// <summary>Sets up for a scene: the player's character as the scene shows it, or the game's when the scene shows none.</summary>
    public void Init(Play.Stage.ISceneController sceneController)
    {
        ArgumentNullException.ThrowIfNull(sceneController);
        var character = sceneController.CharacterModelView?.Model ?? DialogServices.Game.PlayerCharacter
            ?? throw new InvalidOperationException("There is no player character to show");
        Init(character);
    }

    public void Init(CharacterModel character)
    {
        Character = character;
        CharacterView = new CharacterModelView(character);
        InventoryViewModel = new InventoryViewModel();
        Container.BackpackSlotsController.Init(character.Inventories, InventoryViewModel);
        Container.EquipSlotsController.Init(character.Equip, InventoryViewModel);
        Container.CurrencyController?.Init();
        _tips = DialogServices.Tip;
        if (_tips != null)
        {
            _tips.ShowTooltipSignal.Bind(OnTooltip);
            _listening = true;
        }
    }

    public Models.Inventories.TagInventoryCell GetWeaponCell() => CharacterView!.GetEquipCell("weapon");

    public void HideTooltip() => Tooltip?.Hide();

    public override void Dispose()
    {
        HideTooltip();
        if (_listening)
        {
            _tips!.ShowTooltipSignal.Tear(OnTooltip);
            _listening = false;
        }

        Container.BackpackSlotsController.Dispose();
        Container.LootSlotsController.Dispose();
        Container.EquipSlotsController.Dispose();
        Container.CurrencyController?.Dispose();
        CharacterView?.Dispose();
        CharacterView = null;
        Character = null;
    }

    private void OnTooltip(TooltipParams? request)
    {
        if (Tooltip == null)
        {
            return;
        }

        if (request == null)
        {
            Tooltip.Hide();
        }
        else
        {
            Tooltip.Show(request);
        }
    }
}
