/*
 * Assembles the whole inventory popup under a canvas root and returns the view together with the
 * inventory controller. Build makes the frame and tabs first, then the bags, pages and tab panels
 * inside the panel, and last an overlay for the drag image, tooltip and notices. Each builder
 * returns or stores its parts in one InventoryUiContainer, which the controller and the page
 * dialogs share. The dialogs are attached at the end, when the containers they read exist.
 * Creation order is also drawing order, so moving a step can change what covers what.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.App.View.Animation;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Hud;
using Vesk.Dialogs.Pages;
using Vesk.Dialogs.Popup;
using Vesk.Engine.Animation;
using Vesk.Engine.Rendering;
using Vesk.Foundation;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Animation;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Layout;

/// <summary>
/// Builds a scene's inventory popup: the framed panel with its tab strip, the HUD inventory's grids,
/// buttons and page containers, and the pages, with every field set as the scene editor would.
/// </summary>
public static partial class InventoryPopupBuilder
{
    /// <summary>
    /// The bags, the tab area and the rule under the title take their width from the panel, while
    /// the left page keeps its fixed width.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1640, 940);
    /// <summary>
    /// Sets both the page's right edge and the bags' left edge: the page runs from 40 to 840 and
    /// the bags from 880 to 1600, 720 wide. Widening the page narrows the bags by the same amount.
    /// </summary>
    public const float PageWidth = 800;

    /// <summary>The popup and the HUD inventory it draws into, under a canvas's root.</summary>
    public static (InventoryPopupView View, InventoryUiController Inventory) Build(RectTransform root)
    {
        var holder = DialogKit.Fill(root, "InventoryPopup");
        var view = holder.SceneObject.AddComponent<InventoryPopupView>();
        var panel = Frame(holder, view);
        var ui = panel.SceneObject.AddComponent<InventoryUiContainer>();
        var inventory = panel.SceneObject.AddComponent<InventoryUiController>();
        inventory.Container = ui;

        // Stretched over the panel's height, 40 above the bottom and 130 below the top to clear
        // the title and rule: 940 - 170 leaves 770.
        var page = DialogKit.Node(panel, "Page", new Vector2(0, 0), new Vector2(0, 1), new Vector2(40, 40), new Vector2(40 + PageWidth, -130));
        var side = DialogKit.Node(panel, "Bags", new Vector2(0, 0), new Vector2(1, 1), new Vector2(PageWidth + 80, 40), new Vector2(-40, -130));
        BuildBags(side, ui);
        view.LegacyArea = side.SceneObject;
        ui.CurrencyController = HudLayout.BuildCurrency(DialogKit.Box(panel, "Coins", Vector2.One, new Vector2(280, 76), new Vector2(-136, -30)));
        HudLayout.BuildCoins(DialogKit.Box(panel, "TraderCoins", Vector2.One, new Vector2(230, 76), new Vector2(-430, -30)));
        ui.StatsContainer = BuildStats(page, ui);
        ui.LootSlotsController = BuildLoot(page, ui);
        ui.TradeContainer = BuildTrade(page, ui);
        ui.CollectionContainer = BuildCollection(page, ui);
        ui.ConversionContainer = Crafting.Layout.ConversionBuilder.Build(page);
        // Spans the page and the bags together, 1560 wide, so a panel built here lies over both
        // columns.
        var tabArea = DialogKit.Node(panel, "TabArea", new Vector2(0, 0), new Vector2(1, 1), new Vector2(40, 40), new Vector2(-40, -130));
        view.CraftPanelView = Crafting.Layout.CraftPanelBuilder.Build(tabArea);
        view.CraftPanel = view.CraftPanelView.SceneObject;
        view.JournalPanelView = Journal.Layout.JournalBuilder.Build(tabArea);
        view.JournalPanel = view.JournalPanelView.SceneObject;

        // Created after the panel and beside it under the holder, so its contents are drawn over
        // every page.
        var overlay = DialogKit.Fill(holder, "Overlay");
        // Without this the dragged picture would lie under the pointer and take the drop meant for
        // the slot beneath it.
        overlay.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.DragAndDropCellController = BuildDragImage(overlay);
        inventory.Tooltip = BuildTooltip(overlay);
        ui.NoticeLayer = DialogKit.Fill(overlay, "Notices");
        // The collection slots were built before the overlay, so the layer can be handed to them
        // only now.
        foreach (var slot in ui.CollectionContainer.Items)
        {
            slot.NoticeLayer = ui.NoticeLayer;
        }

        AddPages(view, inventory);
        return (view, inventory);
    }

    /// <summary>
    /// Puts the five dialogs on the inventory controller's own object and registers them with the
    /// view. Each gets its controller before it is registered, because OnInit may already need it:
    /// the collection page finds its container through it.
    /// </summary>
    private static void AddPages(InventoryPopupView view, InventoryUiController inventory)
    {
        var pages = inventory.SceneObject;
        var stats = pages.AddComponent<StatsDialog>();
        stats.InventoryUiController = inventory;
        var loot = pages.AddComponent<LootDialog>();
        loot.InventoryUiController = inventory;
        var trade = pages.AddComponent<TradeDialog>();
        trade.InventoryUiController = inventory;
        var collection = pages.AddComponent<CollectionDialog>();
        collection.InventoryUiController = inventory;
        var conversion = pages.AddComponent<Crafting.ConversionDialog>();
        conversion.InventoryUiController = inventory;
        view.Dialogs.AddRange([stats, loot, trade, collection, conversion]);
    }

    /// <summary>
    /// Builds the panel and its fixed furniture: title, rule, close button and tab strip. The view
    /// gets the title label and the close button; the panel is returned so that Build can fill it.
    /// </summary>
    private static RectTransform Frame(RectTransform holder, InventoryPopupView view)
    {
        var (panel, _) = DialogShell.Build(holder, view, PanelSize, new Vector2(50, -20), 0.78f);

        // The title occupies 24 to 110 below the top and stops 140 short of the right edge, which
        // leaves room for the close button. The rule follows at 118, still above the pages, which
        // begin at 130.
        var title = DialogKit.Node(panel, "Title", new Vector2(0, 1), new Vector2(1, 1), new Vector2(48, -110), new Vector2(-140, -24));
        view.TitleLabel = DialogKit.Text(title, string.Empty, 52, UiAlignment.MiddleLeft, DialogKit.Gold);
        // Centred at 820 and 1560 wide, so it leaves 40 on each side, in line with the page and
        // the bags.
        DialogKit.Rule(panel, "Rule", PanelSize.X / 2, 118, PanelSize.X - 80);

        var close = DialogKit.Box(panel, "CloseButton", new Vector2(1, 1), new Vector2(84, 84), new Vector2(-30, -26));
        var (closeButton, _) = DialogKit.CaptionButton(close, "VeskUI/ui_button_dark", DialogKit.Parchment);
        DialogKit.Picture(DialogKit.Inset(close, "Icon", 18), "VeskUI/cancel", DialogKit.Parchment);
        view.CloseButton = closeButton;

        BuildTabs(panel, view);
        return panel;
    }

    /// <summary>
    /// Fills view.Tabs with four tabs and sets the two icon colours. The ids go into TabId, so they
    /// are what identifies a tab once it is built.
    /// </summary>
    private static void BuildTabs(RectTransform panel, InventoryPopupView view)
    {
        // Hung on the panel's left edge, so the strip opens, closes and hides with the panel.
        var strip = DialogKit.Box(panel, "Tabs", new Vector2(0, 1), new Vector2(120, 560), new Vector2(-118, -60));
        string[] icons = ["VeskUI/locked-chest", "VeskUI/crossed-swords", "VeskUI/open-book", "VeskUI/anvil"];
        string[] ids = ["custom", "stats", "journal", "craft"];
        // The two arrays are matched by index, so a new tab needs an entry in both, a higher count
        // here and a place in view.Tabs.Buttons. Tops are spaced by 128: y is 60, 188, 316 and
        // 444.
        for (var i = 0; i < 4; i++)
        {
            var tab = DialogKit.At(strip, "Tab_" + ids[i], new Vector2(112, 112), 60, 60 + (i * 128));
            // Reaches 8 past the tab on each side, so 112 becomes 128, and is made before the face
            // so that it shows only as a rim. TabButton keeps it as a separate object, so it can
            // be switched apart from the face.
            var back = DialogKit.Sliced(DialogKit.Node(tab, "Back", Vector2.Zero, Vector2.One, new Vector2(-8, -8), new Vector2(8, 8)), "VeskUI/ui_button", Color.White);
            var face = DialogKit.Fill(tab, "Face");
            var image = DialogKit.Sliced(face, "VeskUI/ui_button_dark", Color.White);
            // The button sits on the face, so the face's image must accept the pointer for clicks
            // to arrive.
            image.RaycastTarget = true;
            var button = face.SceneObject.AddComponent<Button>();
            button.TargetGraphic = image;
            var icon = DialogKit.Picture(DialogKit.Inset(face, "Icon", 18), icons[i], DialogKit.Gold);
            icon.PreserveAspect = true;
            view.Tabs.Buttons[i] = new TabButton { TabId = ids[i], Back = back.SceneObject, Root = tab.SceneObject, Button = button, Icon = icon };
        }

        view.Tabs.ActiveIconColor = Color.White;
        view.Tabs.InactiveIconColor = DialogKit.Gold;
    }

    /// <summary>
    /// Builds the picture that stands for a dragged item, with a glow behind an icon that has no
    /// sprite yet. It uses the same container type as a grid cell, and stays inactive while nothing
    /// is dragged.
    /// </summary>
    private static Grid.DragAndDropCellController BuildDragImage(RectTransform overlay)
    {
        var rect = DialogKit.Box(overlay, "DragImage", new Vector2(0.5f, 0.5f), new Vector2(130, 130), Vector2.Zero);
        var container = rect.SceneObject.AddComponent<Grid.InventoryCellContainer>();
        container.Root = rect.SceneObject;
        container.Transform2D = rect;
        container.Background = DialogKit.Picture(DialogKit.Fill(rect, "Glow"), "VeskUI/ui_circle", new Color(0.96f, 0.83f, 0.54f, 0.25f));
        container.Icon = DialogKit.Picture(DialogKit.Inset(rect, "Icon", 12), null, Color.White);
        var controller = rect.SceneObject.AddComponent<Grid.DragAndDropCellController>();
        controller.Container = container;
        rect.SceneObject.SetActive(false);
        return controller;
    }

    /// <summary>
    /// Root covers the whole overlay and is what gets switched on and off; Panel is the visible box
    /// inside it.
    /// </summary>
    private static TooltipPanel BuildTooltip(RectTransform overlay)
    {
        var root = DialogKit.Fill(overlay, "Tooltip");
        var panel = DialogKit.Box(root, "Panel", new Vector2(0.5f, 0.5f), new Vector2(TooltipPanel.Width, 200), Vector2.Zero);
        DialogKit.Sliced(panel, "VeskUI/ui_tooltip", Color.White);
        // The caption takes 14 to 66 below the panel's top and the text starts at 72. The text is
        // stretched between the panel's edges, so it grows if the panel is made taller than 200.
        var caption = DialogKit.Node(panel, "Caption", new Vector2(0, 1), new Vector2(1, 1), new Vector2(24, -66), new Vector2(-24, -14));
        var text = DialogKit.Node(panel, "Text", Vector2.Zero, Vector2.One, new Vector2(24, 20), new Vector2(-24, -72));
        var tooltip = root.SceneObject.AddComponent<TooltipPanel>();
        tooltip.Root = root.SceneObject;
        tooltip.Panel = panel;
        tooltip.Caption = DialogKit.Text(caption, string.Empty, 36, UiAlignment.MiddleLeft, DialogKit.Gold);
        tooltip.Text = DialogKit.Text(text, string.Empty, 28, UiAlignment.UpperLeft, DialogKit.Parchment, wrap: true);
        root.SceneObject.SetActive(false);
        return tooltip;
    }

    // A fixed caption follows the language; one its page rewrites (Use: Eat, Equip, Build) is left to the page.
    private static ButtonContainer ActionButton(RectTransform parent, string name, string sprite, float x, float y, Color captionColor, string term, string fallback, bool fixedCaption = true)
    {
        var rect = DialogKit.At(parent, name, new Vector2(236, 88), x, y);
        var (button, caption) = DialogKit.CaptionButton(rect, sprite, captionColor, 32);
        if (fixedCaption)
        {
            DialogKit.FollowTerm(caption, term, fallback);
        }
        else
        {
            caption.Text = DialogKit.Term(term, fallback);
        }

        // Two wrappers share one button and caption: VeskButton holds the click, canvas group and
        // caption colour for the disabled state, and ButtonContainer gives the caller the root,
        // label and wrapped button in one piece.
        var vesk = rect.SceneObject.AddComponent<VeskButton>();
        vesk.Button = button;
        vesk.ButtonRoot = rect.SceneObject;
        vesk.CanvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
        vesk.Caption = caption;
        vesk.DisabledCaptionColor = DialogKit.Parchment;
        var container = rect.SceneObject.AddComponent<ButtonContainer>();
        container.Root = rect.SceneObject;
        container.ButtonLabel = caption;
        container.Button = vesk;
        return container;
    }

    /// <summary>
    /// Adds an animation that takes one graphic from opaque to clear. Only that graphic is put in
    /// the list, and TweenGroup is off, so no canvas group is needed on the target.
    /// </summary>
    internal static AlphaAnimation Fade(Engine.Scenes.SceneObject target, Graphic graphic)
    {
        var fade = target.AddComponent<AlphaAnimation>();
        fade.From = 1;
        fade.To = 0;
        fade.Duration = 2.4f;
        fade.TweenGroup = false;
        fade.ImageList.Add(graphic);
        // The curve stays at 0 until 0.7 of the time, then rises to 1. With a duration of 2.4 the
        // graphic stays opaque for 1.68 and fades over the last 0.72.
        fade.Curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.7f, 0), new Keyframe(1, 1));
        return fade;
    }
}
