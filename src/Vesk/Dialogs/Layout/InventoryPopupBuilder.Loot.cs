/*
 * Builds the loot area: a heading, the take-all button and a scrolling grid of cells. The grid's
 * controller is returned, and its container's Root is redirected to the whole area, so one switch
 * covers heading, button and cells. The area starts hidden.
 */
using System.Numerics;
using Vesk.Dialogs.Grid;
using Vesk.Dialogs.Hud;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Layout;

public static partial class InventoryPopupBuilder
{
    /// <summary>
    /// Five rows of six, 562 units high; what does not fit the viewport is reached by scrolling.
    /// </summary>
    public const int LootCells = 30;

    private static InventorySlotsController BuildLoot(RectTransform page, InventoryUiContainer ui)
    {
        var root = DialogKit.Fill(page, "Loot");
        // The right end stops 240 short, leaving room for the button, which is 236 wide.
        var caption = DialogKit.Node(root, "Caption", new Vector2(0, 1), new Vector2(1, 1), new Vector2(4, -50), new Vector2(-240, 0));
        var label = DialogKit.TermCaption(caption, "ui.inventory.loot", "Loot", 38, UiAlignment.MiddleLeft, DialogKit.Gold);
        ui.LootTitleLabel = label;
        var takeAll = ActionButton(root, "TakeAllButton", "VeskUI/ui_button", 0, 0, DialogKit.Ink, "ui.inventory.button.take_all", "Take all");
        var takeAllRect = takeAll.Root.GetComponent<RectTransform>()!;
        // ActionButton's own placement is replaced: the button is anchored to the top right corner
        // and moved in by 118, half its width.
        takeAllRect.AnchorMin = takeAllRect.AnchorMax = new Vector2(1, 1);
        takeAllRect.AnchoredPosition = new Vector2(-118, -24);
        takeAllRect.SizeDelta = new Vector2(236, 72);
        ui.TakeAllButton = takeAll;

        var viewport = DialogKit.Node(root, "Viewport", new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 0), new Vector2(0, -62));
        DialogKit.Sliced(viewport, "VeskUI/ui_toggle_bg", new Color(1, 1, 1, 0.55f));
        var mask = DialogKit.Inset(viewport, "Mask", 8);
        // Clips the rows that scroll out of the viewport.
        mask.SceneObject.AddComponent<RectMask>();
        var grid = CellBuilder.Grid(mask, "LootGrid", 6, LootCells, CellSize, CellGap);
        var gridRect = grid.Container.Root.GetComponent<RectTransform>()!;
        // Centres the grid across the mask, whose width is the page's less the inset of 8 on both
        // sides, hence the 16.
        gridRect.AnchoredPosition = new Vector2((PageWidth - 16 - gridRect.SizeDelta.X) / 2, -6);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = mask;
        scroll.Content = gridRect;
        scroll.Vertical = true;
        ui.LootScroll = scroll;

        // The loot grid's root shows and hides the whole loot area with it.
        var slots = grid.Container;
        // Must come before Root is redirected: afterwards Root no longer means the grid's own
        // object, which has to stay active inside the area. The grid's rect is read above for the
        // same reason.
        slots.Root.SetActive(true);
        slots.Root = root.SceneObject;
        root.SceneObject.SetActive(false);
        return grid;
    }
}
