using System.Globalization;
using Vesk.App.View;
using Vesk.Models.Inventories;
using Vesk.Play.Stage;

namespace Vesk.Dialogs.Hud.Buttons;

/// <summary>
/// The build button: at home it enters build mode; its badge counts the carried cells that hold
/// furniture (two cells of one piece count twice).
/// </summary>
public sealed class BuilderButtonContoller : ControllerBase
{
    public const string FurnitureTag = "furniture";

    private BattleController? _battleController;
    private ILocationHudScene? _builderController;
    private InventorySet? _inventories;

    public BuilderButtonContainer UseContainer { get; set; } = null!;

    public int FurnitureCount { get; private set; }

    public void Init(BattleController battleController, ILocationHudScene scene)
    {
        ArgumentNullException.ThrowIfNull(battleController);
        ArgumentNullException.ThrowIfNull(scene);
        _battleController = battleController;
        _builderController = scene;
        UseContainer.Root.SetActive(scene.IsHomeLocation);
        _inventories = battleController.PlayerCharacter?.Inventories;
        _inventories?.ChangedSignal.Bind(Draw);
        UseContainer.Press.Released += OnReleased;
    }

    public override void Dispose()
    {
        _inventories?.ChangedSignal.Tear(Draw);
        _inventories = null;
        UseContainer.Press.Released -= OnReleased;
    }

    /// <summary>The carried cells, over every inventory of the set, whose stack is a piece of furniture.</summary>
    public static int CountFurnitureCells(IInventorySet inventories)
    {
        ArgumentNullException.ThrowIfNull(inventories);
        return inventories.AllCells().Count(cell => cell.Stack is { } stack && stack.Tags.Contains(FurnitureTag));
    }

    private void Draw()
    {
        FurnitureCount = _inventories == null ? 0 : CountFurnitureCells(_inventories);
        UseContainer.NotificationGo.SetActive(FurnitureCount > 0);
        UseContainer.NotificationLabel.Text = FurnitureCount.ToString(CultureInfo.InvariantCulture);
    }

    private void OnReleased()
    {
        if (_builderController == null || !HudButtonServices.MayAct(_battleController?.PlayerCharacter))
        {
            return;
        }

        _builderController.UiSelection.Item = UiState.Builder;
        _builderController.ChangeBuilderMode(true);
    }
}
