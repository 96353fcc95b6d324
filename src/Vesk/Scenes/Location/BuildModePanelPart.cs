using Vesk.Building.Panels;
using Vesk.Play.Stage;

namespace Vesk.Scenes.Location;

/// <summary>
/// The build-mode panel and its context buttons as parts of the location HUD. Both are bound to the
/// scene's builder when the scene is built; the HUD root shows the panel in build mode and lets both go
/// with the scene.
/// </summary>
public sealed class BuildModePanelPart(BuilderUiController panel, BuildButtonsController buttons) : IBuildModePanel
{
    public BuilderUiController Panel { get; } = panel;

    public BuildButtonsController Buttons { get; } = buttons;

    public void Init(BattleController battleController)
    {
        ArgumentNullException.ThrowIfNull(battleController);
        Panel.SetUiState = state => battleController.BattleUiModelView.UiSelection.Item = state;
    }

    public void Enable(bool state) => Panel.Enable(state);

    public void ShowInventoryOn(Models.Inventories.IInventoryCell cell) => Panel.SetEnableInventory(cell);

    public void Dispose()
    {
        Buttons.Dispose();
        Panel.Dispose();
    }
}
