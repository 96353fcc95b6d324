/*
 * Builds the trade page: the trader's portrait and speech bubble, the exchange panel with a price
 * side and a product side, and the trade button. BuildTrade places everything for an 800 wide
 * page, stores the parts that change later in the TradeContainer it returns, and leaves the page
 * inactive. Info builds the item display used on both sides, and its ghost flag is what sets the
 * two apart.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Dialogs.Hud;
using Vesk.Dialogs.Pages;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Layout;

public static partial class InventoryPopupBuilder
{
    private static TradeContainer BuildTrade(RectTransform page, InventoryUiContainer ui)
    {
        var root = DialogKit.Fill(page, "Trade");
        var trade = root.SceneObject.AddComponent<TradeContainer>();
        trade.Root = root.SceneObject;

        var portrait = DialogKit.At(root, "Trader", new Vector2(170, 170), 100, 110);
        DialogKit.Sliced(portrait, "VeskUI/ui_slot", Color.White);
        DialogKit.Picture(DialogKit.Inset(portrait, "Icon", 22), "VeskUI/trade", DialogKit.Gold);
        var bubble = DialogKit.At(root, "Speech", new Vector2(590, 190), 500, 110);
        DialogKit.Sliced(bubble, "VeskUI/ui_panel_light", Color.White);
        trade.TraderMessageLabel = DialogKit.Text(DialogKit.Inset(bubble, "Text", 26), string.Empty, 30, UiAlignment.MiddleLeft, DialogKit.Ink, wrap: true);

        var exchange = DialogKit.At(root, "Exchange", new Vector2(780, 330), 400, 400);
        DialogKit.Sliced(exchange, "VeskUI/ui_toggle_bg", new Color(1, 1, 1, 0.55f));
        trade.ExchangePanelCanvasGroup = exchange.SceneObject.AddComponent<CanvasGroup>();
        // The two sides sit at x 190 and 590, each 200 from 390, the middle of the 780 wide panel,
        // where the arrow stands.
        DialogKit.TermCaption(DialogKit.At(exchange, "WantCaption", new Vector2(300, 50), 190, 40), "ui.trader.want", "You give", 30, UiAlignment.MiddleCenter, DialogKit.Dim);
        DialogKit.TermCaption(DialogKit.At(exchange, "GiveCaption", new Vector2(300, 50), 590, 40), "ui.trader.give", "You get", 30, UiAlignment.MiddleCenter, DialogKit.Dim);
        trade.PriceCell = CellBuilder.Cell(exchange, "PriceCell", 170, 190, 170);
        // Has the same size and place as the price cell and is created after it, so it is drawn on
        // top and the pointer meets it first.
        trade.PriceInfoController = Info(exchange, "PriceInfo", 190, 170, ghost: true);
        DialogKit.Picture(DialogKit.At(exchange, "Arrow", new Vector2(110, 70), 390, 170), "VeskUI/trade", DialogKit.Bronze);
        var product = DialogKit.At(exchange, "ProductFrame", new Vector2(170, 170), 590, 170);
        DialogKit.Sliced(product, "VeskUI/ui_slot", Color.White);
        trade.ProductInfoController = Info(exchange, "ProductInfo", 590, 170, ghost: false);

        var button = DialogKit.At(root, "TradeButton", new Vector2(320, 96), 400, 680);
        var (click, caption) = DialogKit.CaptionButton(button, "VeskUI/ui_button_dark", DialogKit.Gold, 38);
        DialogKit.FollowTerm(caption, "ui.trader.trade", "Trade");
        // The plain button takes the click. VeskButton wraps it with its root and canvas group,
        // and the page is given only the wrapper.
        var vesk = button.SceneObject.AddComponent<VeskButton>();
        vesk.Button = click;
        vesk.ButtonRoot = button.SceneObject;
        vesk.CanvasGroup = button.SceneObject.AddComponent<CanvasGroup>();
        trade.TradeButton = vesk;
        root.SceneObject.SetActive(false);
        return trade;
    }

    private static TraderInfoController Info(RectTransform parent, string name, float x, float y, bool ghost)
    {
        var rect = DialogKit.At(parent, name, new Vector2(170, 170), x, y);
        // Has no picture and zero alpha, so it is invisible, but as a raycast target it lets the
        // whole square receive the pointer even while the icon is empty.
        var catcher = DialogKit.Picture(rect, null, new Color(0, 0, 0, 0));
        catcher.RaycastTarget = true;
        var container = rect.SceneObject.AddComponent<TraderInfoContainer>();
        container.RootGo = rect.SceneObject;
        container.RootTransform = rect;
        container.CanvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
        // Only recorded here; the icon itself is created at full white just below.
        container.IconAlpha = ghost ? 0.4f : 1f;
        container.SlotIcon = DialogKit.Picture(DialogKit.Inset(rect, "Icon", 26), null, Color.White);
        // Hung from the bottom edge with negative offsets, so it lies 6 to 54 below the square,
        // and 40 wider on each side: 250 across for a 170 square.
        var amount = DialogKit.Node(rect, "Amount", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-40, -54), new Vector2(40, -6));
        container.Amountlabel = DialogKit.Text(amount, string.Empty, 34, UiAlignment.MiddleCenter, DialogKit.Parchment);
        container.Amountlabel.RichText = true;
        var info = rect.SceneObject.AddComponent<TraderInfoController>();
        info.Container = container;
        return info;
    }
}
