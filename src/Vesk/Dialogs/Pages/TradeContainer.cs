using Vesk.App.View;
using Vesk.Dialogs.Grid;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Pages;

/// <summary>The trade page's pieces: the speech line, the exchange cell, the wanted and offered items and the Trade button.</summary>
public sealed class TradeContainer : Component
{
    public SceneObject Root { get; set; } = null!;

    public Label TraderMessageLabel { get; set; } = null!;

    public InventoryCellController PriceCell { get; set; } = null!;

    public TraderInfoController PriceInfoController { get; set; } = null!;

    public TraderInfoController ProductInfoController { get; set; } = null!;

    public CanvasGroup? ExchangePanelCanvasGroup { get; set; }

    public VeskButton TradeButton { get; set; } = null!;
}
