/*
 * Builds the two item information popups, one for a single item and one with a row of content
 * cells, along with the pieces they share. BuildCell makes the picture-and-count cell, and
 * BuildBuyButtons makes the row with the single and ten-pack purchase buttons. Both popups come
 * from DialogFrame.Create first, since the buttons need the view's RootCanvas, and each builder
 * only stores references and default looks, leaving texts and sprites empty for the view to fill.
 */
using Vesk.App.View;
using System.Numerics;
using Vesk.Dialogs.Cells;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Store.Layout;

public static partial class StoreDialogsBuilder
{
    /// <summary>
    /// Six cells of 150 with gaps of 24 take 1020, which from the left margin of 70 ends at 1090 in
    /// a panel 1240 wide; a seventh would reach 1264 and stick out.
    /// </summary>
    public const int InfoCellCount = 6;

    private static StoreSingleItemInfoDialogView BuildSingleInfo(RectTransform root)
    {
        var (view, panel) = DialogFrame.Create<StoreSingleItemInfoDialogView>(root, "StoreSingleInfoDialog", new Vector2(1000, 720));
        var well = StoreKit.Box(panel, "Well", new Vector2(0.5f, 1), new Vector2(230, 230), new Vector2(0, -150));
        StoreKit.Sliced(well, "VeskUI/ui_slot", Color.White);
        view.StackView = BuildCell(well, 190);
        // The cell and this picture share the centre of the well, and neither is hidden here, so
        // whoever fills the view has to show just the one it needs.
        view.ExpIcon = StoreKit.Picture(StoreKit.Box(well, "Picture", _centre, new Vector2(200, 200), Vector2.Zero), null, Color.White);
        view.ExpIcon.PreserveAspect = true;
        view.MessageLabel = DialogFrame.Body(panel, new Vector2(70, 190), new Vector2(-70, -400), 32);
        view.ButtonsView = BuildBuyButtons(panel, view.RootCanvas);
        return view;
    }

    private static StoreItemInfoDialogView BuildItemInfo(RectTransform root)
    {
        var (view, panel) = DialogFrame.Create<StoreItemInfoDialogView>(root, "StoreItemInfoDialog", new Vector2(1240, 800));
        var picture = StoreKit.Box(panel, "Picture", new Vector2(0, 1), new Vector2(240, 240), new Vector2(70, -150));
        view.Icon = StoreKit.Picture(picture, null, Color.White);
        view.Icon.PreserveAspect = true;
        var ribbon = StoreKit.Box(picture, "New", new Vector2(0, 1), new Vector2(150, 48), new Vector2(-20, 10));
        StoreKit.Sliced(ribbon, "VeskUI/ui_button_white", StoreKit.Alarm);
        StoreKit.Caption(StoreKit.Fill(ribbon, "Caption"), "ui.store.new", 28, UiAlignment.MiddleCenter, Color.White);
        view.NewRibbon = ribbon.SceneObject;
        view.DescLabel = StoreKit.Text(StoreKit.Node(panel, "Description", new Vector2(0, 1), Vector2.One, new Vector2(350, -390), new Vector2(-70, -150)), string.Empty, 32, UiAlignment.MiddleLeft, StoreKit.Parchment, wrap: true);
        view.GachaLabel = StoreKit.Text(StoreKit.Node(panel, "Hint", new Vector2(0, 1), Vector2.One, new Vector2(70, -460), new Vector2(-70, -400)), string.Empty, 32, UiAlignment.MiddleLeft, StoreKit.Gold);
        const float size = 150;
        for (var i = 0; i < InfoCellCount; i++)
        {
            // Cells run from the left edge in steps of 174, so their x offsets are 70, 244, 418,
            // 592, 766 and 940.
            var slot = StoreKit.Box(panel, "Cell " + i, new Vector2(0, 1), new Vector2(size, size), new Vector2(70 + (i * (size + 24)), -480));
            StoreKit.Sliced(slot, "VeskUI/ui_slot", Color.White).RaycastTarget = true;
            view.Cells.Add(BuildCell(slot, 118, onSlot: true));
        }

        view.ButtonsView = BuildBuyButtons(panel, view.RootCanvas);
        return view;
    }

    /// <summary>An item cell filling its slot: the picture and the count in the lower right corner.</summary>
    private static StackView BuildCell(RectTransform slot, float pictureSize, bool onSlot = false)
    {
        // With onSlot the StackView goes on the slot itself, whose caller must already have given
        // it an image that takes raycasts. Otherwise a child fills the slot and carries the view.
        var holder = onSlot ? slot : StoreKit.Fill(slot, "Cell");
        var view = holder.SceneObject.AddComponent<StackView>();
        if (!onSlot)
        {
            // A fully transparent image gives the child holder a raycast area without drawing
            // anything over the slot's frame.
            StoreKit.Picture(holder, null, new Color(0, 0, 0, 0)).RaycastTarget = true;
        }

        view.ItemImage = StoreKit.Picture(StoreKit.Box(holder, "Icon", _centre, new Vector2(pictureSize, pictureSize), Vector2.Zero), null, StoreKit.Parchment);
        view.ItemImage.PreserveAspect = true;
        view.ItemCount = StoreKit.Text(StoreKit.Node(holder, "Count", new Vector2(0, 0), new Vector2(1, 0.4f), new Vector2(8, 4), new Vector2(-12, 0)), string.Empty, 34, UiAlignment.LowerRight, StoreKit.Gold);
        return view;
    }

    /// <summary>
    /// Takes the popup's canvas group as well as the panel, so the view holds one group for the
    /// whole popup and a separate one for just the buttons.
    /// </summary>
    private static StoreDialogBuyButtonsView BuildBuyButtons(RectTransform panel, CanvasGroup popup)
    {
        var holder = StoreKit.Node(panel, "BuyButtons", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 30), new Vector2(0, 140));
        var view = holder.SceneObject.AddComponent<StoreDialogBuyButtonsView>();
        view.PopupCanvasGroup = popup;
        view.ButtonsCanvasGroup = holder.SceneObject.AddComponent<CanvasGroup>();

        var (one, oneCaption) = StoreKit.CaptionButton(holder, "Buy", "VeskUI/ui_button", new Vector2(0.5f, 0.5f), new Vector2(400, 104), new Vector2(-220, 0), StoreKit.Ink);
        // The caption's right edge is pulled in by 170 to make room for the price tag, which
        // covers the button from 55 percent of its width, 220 of 400, to 16 short of its right
        // edge.
        oneCaption.RectTransform.OffsetMax = new Vector2(-170, 0);
        oneCaption.SceneObject.AddComponent<TermLabel>().Term = "ui.store.buy";
        var oneTag = StoreKit.Node(UiObjects.RectOf(one.SceneObject), "Tag", new Vector2(0.55f, 0), Vector2.One, Vector2.Zero, new Vector2(-16, 0));
        var (coin, price) = StoreKit.PriceTag(oneTag, 40, StoreKit.Ink);
        view.Button1 = one;
        view.Button1Rect = UiObjects.RectOf(one.SceneObject);
        // This has to equal the position given to the Buy button above, because it records where
        // that button stands when both are shown side by side.
        view.PairedPosition = new Vector2(-220, 0);
        view.CoinCurrent = coin;
        view.PriceCurrentLabel = price;

        // The ten-pack button gets a box of its own, so that Price10GO covers the button, its
        // caption and its price tag as one object. The box carries the offset of 220, and the
        // button sits at its centre.
        var ten = StoreKit.Box(holder, "TenPack", new Vector2(0.5f, 0.5f), new Vector2(400, 104), new Vector2(220, 0));
        var (tenButton, tenCaption) = StoreKit.CaptionButton(ten, "Buy10", "VeskUI/ui_button_dark", new Vector2(0.5f, 0.5f), new Vector2(400, 104), Vector2.Zero, StoreKit.Gold);
        tenCaption.RectTransform.OffsetMax = new Vector2(-170, 0);
        tenCaption.SceneObject.AddComponent<TermLabel>().Term = "ui.store.buy10";
        var tenTag = StoreKit.Node(UiObjects.RectOf(tenButton.SceneObject), "Tag", new Vector2(0.55f, 0), Vector2.One, Vector2.Zero, new Vector2(-16, 0));
        var (tenCoin, tenPrice) = StoreKit.PriceTag(tenTag, 40, StoreKit.Gold);
        view.Button10 = tenButton;
        view.Price10Coin = tenCoin;
        view.Price10Label = tenPrice;
        view.Price10GO = ten.SceneObject;
        return view;
    }
}
