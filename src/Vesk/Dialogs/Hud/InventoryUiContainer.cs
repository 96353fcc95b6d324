using Vesk.Dialogs.Grid;
using Vesk.Dialogs.Pages;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Hud;

/// <summary>The HUD inventory's pieces: its grids, the page containers, the action buttons, the notice and the drag picture.</summary>
public sealed class InventoryUiContainer : Component
{
    public InventorySlotsController BackpackSlotsController { get; set; } = null!;

    public InventorySlotsController LootSlotsController { get; set; } = null!;

    public InventorySlotsController EquipSlotsController { get; set; } = null!;

    public ScrollRect? LootScroll { get; set; }

    public StatsContainer StatsContainer { get; set; } = null!;

    public CollectionContainer CollectionContainer { get; set; } = null!;

    public TradeContainer TradeContainer { get; set; } = null!;

    /// <summary>The workbench page's cells, bars and buttons; none in a scene without workbenches.</summary>
    public Crafting.ConversionContainer? ConversionContainer { get; set; }

    public ButtonContainer DeleteButton { get; set; } = null!;

    public ButtonContainer SplitButton { get; set; } = null!;

    public ButtonContainer UseButton { get; set; } = null!;

    public ButtonContainer? TakeAllButton { get; set; }

    public LabelNotifyController LabelNotifyController { get; set; } = null!;

    /// <summary>The selected stack's name, beside the backpack's caption; empty with nothing selected.</summary>
    public Label? SelectedNameLabel { get; set; }

    public DragAndDropCellController DragAndDropCellController { get; set; } = null!;

    /// <summary>The popup's own coins counter; none where the layout has no room for one.</summary>
    public Panels.CurrencyController? CurrencyController { get; set; }

    public Image? LootTitleIcon { get; set; }

    public Label? LootTitleLabel { get; set; }

    /// <summary>Where floating notices ("-1 berries", "+4 feather") are drawn, over everything of the popup.</summary>
    public RectTransform NoticeLayer { get; set; } = null!;
}
