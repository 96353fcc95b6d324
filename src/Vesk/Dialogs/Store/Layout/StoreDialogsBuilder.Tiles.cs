/*
 * Lays out the store's offer tiles and the storage tab. Each method creates the nodes, stores them
 * in the fields of a view and returns that view, leaving item icons, titles and counts blank to be
 * filled later. BuildStoragePanel makes no rows itself: it hands BuildStorageRow to the panel as
 * its template, and StoragePanelView calls it when its pool has no spare row. Tiles and rows are
 * returned hidden.
 */
using Vesk.App.View;
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Store.Layout;

public static partial class StoreDialogsBuilder
{
    /// <summary>
    /// The view component sits on the holder while Root is the child tile, so hiding Root leaves
    /// the holder and the view itself active.
    /// </summary>
    private static StoreItemView BuildTile(RectTransform holder)
    {
        var view = holder.SceneObject.AddComponent<StoreItemView>();
        var tile = StoreKit.Fill(holder, "Tile");
        view.Root = tile.SceneObject;
        var frame = StoreKit.Sliced(tile, "VeskUI/ui_panel_light", new Color(0.78f, 0.7f, 0.58f));
        // The button is hit through this frame, so the frame has to accept raycasts.
        frame.RaycastTarget = true;
        view.Button = tile.SceneObject.AddComponent<Button>();
        view.Button.TargetGraphic = frame;

        var picture = StoreKit.Box(tile, "Picture", new Vector2(0, 0.5f), new Vector2(180, 180), new Vector2(22, 16));
        view.Icon = StoreKit.Picture(picture, null, Color.White);
        view.Icon.PreserveAspect = true;

        view.Title = StoreKit.Text(StoreKit.Node(tile, "Title", new Vector2(0, 1), Vector2.One, new Vector2(218, -84), new Vector2(-14, -18)), string.Empty, 31, UiAlignment.MiddleLeft, StoreKit.Ink);
        // Starts 84 below the top, where the title ends, and stops 116 above the bottom, clear of
        // the price block, whose top edge is at 18 + 84 = 102.
        view.Description = StoreKit.Text(StoreKit.Node(tile, "Description", Vector2.Zero, Vector2.One, new Vector2(218, 116), new Vector2(-18, -84)), string.Empty, 25, UiAlignment.UpperLeft, Color.FromBytes(0x4E, 0x3A, 0x22), wrap: true);

        var price = StoreKit.Box(tile, "PriceBlock", new Vector2(1, 0), new Vector2(270, 84), new Vector2(-20, 18));
        StoreKit.Sliced(price, "VeskUI/ui_button", Color.White);
        // At size 40 the coin is 48 wide and centred 36 left of the middle, so it ends 12 left of
        // it; the price text starts 8 left of it.
        var (coin, priceLabel) = StoreKit.PriceTag(price, 40, StoreKit.Ink);
        view.CoinCurrent = coin;
        view.PriceCurrent = priceLabel;
        view.PriceBlock = price.SceneObject;

        // Shares the price block's corner and offset, so the two would overlap if both were
        // visible; this one starts inactive.
        var state = StoreKit.Box(tile, "StateBlock", new Vector2(1, 0), new Vector2(290, 84), new Vector2(-20, 18));
        StoreKit.Sliced(state, "VeskUI/ui_button_dark", Color.White);
        view.StateText = StoreKit.Text(StoreKit.Fill(state, "State"), string.Empty, 30, UiAlignment.MiddleCenter, StoreKit.Fresh);
        view.StateBlock = state.SceneObject;
        view.StateBlock.SetActive(false);

        // The negative x and positive y push the ribbon slightly past the tile's upper left
        // corner.
        var ribbon = StoreKit.Box(tile, "New", new Vector2(0, 1), new Vector2(150, 48), new Vector2(-12, 14));
        StoreKit.Sliced(ribbon, "VeskUI/ui_button_white", StoreKit.Alarm);
        StoreKit.Caption(StoreKit.Fill(ribbon, "Caption"), "ui.store.new", 28, UiAlignment.MiddleCenter, Color.White);
        view.NewRibbon = ribbon.SceneObject;
        view.Root.SetActive(false);
        return view;
    }

    private static StoragePanelView BuildStoragePanel(RectTransform page)
    {
        var view = page.SceneObject.AddComponent<StoragePanelView>();
        StoreKit.Caption(StoreKit.Node(page, "Hint", new Vector2(0, 1), Vector2.One, new Vector2(30, -70), new Vector2(-30, -12)), "ui.store.storage_hint", 30, UiAlignment.MiddleLeft, StoreKit.Dim);
        var viewport = StoreKit.Node(page, "Viewport", Vector2.Zero, Vector2.One, new Vector2(24, 20), new Vector2(-24, -82));
        viewport.SceneObject.AddComponent<RectMask>();
        // A fully transparent image that still takes raycasts, so the pointer also hits the
        // viewport in the gaps between rows and below the last one.
        var scrollTarget = StoreKit.Picture(viewport, null, new Color(0, 0, 0, 0));
        scrollTarget.RaycastTarget = true;
        var container = StoreKit.Node(viewport, "Rows", new Vector2(0, 1), Vector2.One, new Vector2(0, -10), Vector2.Zero);
        // With the pivot on the top edge, the list grows downward when the panel's Layout sets a
        // new height.
        container.Pivot = new Vector2(0.5f, 1);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = container;
        view.Container = container;
        // Must equal the 150 built into BuildStorageRow, because Layout steps by height plus
        // spacing: rows start at 0, 164 and 328, and three rows give a container height of 478.
        view.RowHeight = 150;
        view.RowSpacing = 14;
        view.ItemTemplate = BuildStorageRow;
        var empty = StoreKit.Node(page, "Empty", new Vector2(0.15f, 0.3f), new Vector2(0.85f, 0.7f), Vector2.Zero, Vector2.Zero);
        StoreKit.Caption(empty, "ui.store.empty", 36, UiAlignment.MiddleCenter, StoreKit.Dim, wrap: true);
        // Left active here; the panel's Layout shows it when no row is visible and hides it
        // otherwise.
        view.EmptyNote = empty.SceneObject;
        return view;
    }

    private static StorageItemView BuildStorageRow(RectTransform container)
    {
        var holder = StoreKit.Node(container, "Row", new Vector2(0, 1), Vector2.One, new Vector2(0, -150), Vector2.Zero);
        // Layout places a row by its top edge, at minus the height already used, which relies on
        // this top pivot.
        holder.Pivot = new Vector2(0.5f, 1);
        var view = holder.SceneObject.AddComponent<StorageItemView>();
        // Unlike a tile, a row's Root is the object that carries the view, so hiding the row
        // deactivates the view's own object too.
        view.Root = holder.SceneObject;
        StoreKit.Sliced(holder, "VeskUI/ui_slot", Color.White);

        var well = StoreKit.Box(holder, "Well", new Vector2(0, 0.5f), new Vector2(124, 124), new Vector2(14, 0));
        StoreKit.Picture(well, "VeskUI/ui_circle", new Color(0.24f, 0.2f, 0.16f));
        view.Icon = StoreKit.Picture(StoreKit.Box(well, "Icon", _centre, new Vector2(100, 100), Vector2.Zero), null, StoreKit.Parchment);
        var count = StoreKit.Box(well, "Count", new Vector2(1, 0), new Vector2(90, 44), new Vector2(14, -4));
        view.CountLabel = StoreKit.Text(count, string.Empty, 34, UiAlignment.MiddleRight, StoreKit.Gold);
        // Stops 640 short of the right edge to leave room for the button, which reaches 24 + 250 =
        // 274 in, and the full mark, which reaches 300 + 330 = 630.
        view.Title = StoreKit.Text(StoreKit.Node(holder, "Title", Vector2.Zero, Vector2.One, new Vector2(180, 0), new Vector2(-640, 0)), string.Empty, 40, UiAlignment.MiddleLeft, StoreKit.Parchment);

        var full = StoreKit.Box(holder, "Full", new Vector2(1, 0.5f), new Vector2(330, 80), new Vector2(-300, 0));
        StoreKit.Picture(StoreKit.Box(full, "Icon", new Vector2(0, 0.5f), new Vector2(60, 60), Vector2.Zero), "VeskUI/knapsack", StoreKit.Alarm);
        StoreKit.Caption(StoreKit.Node(full, "Caption", Vector2.Zero, Vector2.One, new Vector2(70, 0), Vector2.Zero), "ui.store.full", 32, UiAlignment.MiddleLeft, StoreKit.Alarm);
        view.FullMark = full.SceneObject;

        var (take, caption) = StoreKit.CaptionButton(holder, "Take", "VeskUI/ui_button", new Vector2(1, 0.5f), new Vector2(250, 96), new Vector2(-24, 0), StoreKit.Ink);
        // This label was made by CaptionButton, not Caption, so its term has to be attached here.
        caption.SceneObject.AddComponent<TermLabel>().Term = "ui.store.take";
        view.ButtonTake = StoreKit.Switchable(take);
        // Starting hidden makes the panel's first SetShown(true) a real change, which also raises
        // VisibilityChanged.
        view.Root.SetActive(false);
        return view;
    }
}
