/*
 * Builds the backpack side of the inventory: a heading with the selected item's name, the cell
 * grid, a fading notice and the row of item buttons. Each piece that later changes is stored in
 * the InventoryUiContainer, which is how the rest of the dialog reaches it. The grid starts
 * switched off, while the notice stays active but transparent.
 */
using System.Numerics;
using Vesk.Dialogs.Grid;
using Vesk.Dialogs.Hud;
using Vesk.Engine.Rendering;
using Vesk.Foundation;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Layout;

public static partial class InventoryPopupBuilder
{
    /// <summary>
    /// At 6 columns this makes 4 full rows, 448 units high, inside a well of 560 - 62 = 498. A
    /// fifth row would need 562 and overflow it.
    /// </summary>
    public const int BackpackCells = 24;
    /// <summary>
    /// Shared with the loot grid, so a change here resizes both grids.
    /// </summary>
    public const float CellSize = 106;
    public const float CellGap = 8;

    private static void BuildBags(RectTransform side, InventoryUiContainer ui)
    {
        var caption = DialogKit.Node(side, "Caption", new Vector2(0, 1), new Vector2(1, 1), new Vector2(4, -50), new Vector2(0, 0));
        DialogKit.TermCaption(caption, "ui.inventory.backpack", "Backpack", 38, UiAlignment.MiddleLeft, DialogKit.Gold);
        // Begins at 35% of the width, which leaves the left part of the same line to the heading.
        var selected = DialogKit.Node(side, "SelectedName", new Vector2(0.35f, 1), new Vector2(1, 1), new Vector2(0, -50), new Vector2(-8, 0));
        ui.SelectedNameLabel = DialogKit.Text(selected, string.Empty, 30, UiAlignment.MiddleRight, DialogKit.Parchment);

        var well = DialogKit.Node(side, "Well", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -560), new Vector2(0, -62));
        DialogKit.Sliced(well, "VeskUI/ui_toggle_bg", new Color(1, 1, 1, 0.55f));
        var grid = CellBuilder.Grid(well, "BackpackGrid", 6, BackpackCells, CellSize, CellGap);
        // Grid places its root in the parent's top left corner; this moves it 14 right and 14
        // down, clear of the well's border.
        grid.Container.Root.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(14, -14);
        ui.BackpackSlotsController = grid;
        grid.Container.Root.SetActive(false);

        var notice = DialogKit.Node(side, "Notice", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 120), new Vector2(0, 180));
        var bg = DialogKit.Sliced(notice, "VeskUI/ui_tooltip", new Color(1, 1, 1, 0.9f));
        var label = DialogKit.Text(DialogKit.Fill(notice, "Label"), string.Empty, 32, UiAlignment.MiddleCenter, Color.FromBytes(0xFB, 0x75, 0x70));
        var notify = notice.SceneObject.AddComponent<LabelNotifyController>();
        notify.Label = label;
        notify.BG = bg;
        notify.AlphaAnimation = Fade(notice.SceneObject, label);
        // Fade is given only the label, so the background is added by hand to fade along with it.
        notify.AlphaAnimation.ImageList.Add(bg);
        // Both start at zero alpha, so the empty notice is not seen before its first message.
        label.SetAlpha(0);
        bg.SetAlpha(0);
        ui.LabelNotifyController = notify;

        // The three buttons below are spaced 250 apart along this strip.
        var buttons = DialogKit.Node(side, "Buttons", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(0, 100));
        ui.DeleteButton = ActionButton(buttons, "DeleteButton", "VeskUI/ui_button_dark", 120, 50, DialogKit.Parchment, "ui.inventory.button.delete", "Delete");
        ui.SplitButton = ActionButton(buttons, "SplitButton", "VeskUI/ui_button_dark", 370, 50, DialogKit.Parchment, "ui.inventory.button.split", "Split");
        ui.UseButton = ActionButton(buttons, "UseButton", "VeskUI/ui_button_dark", 620, 50, DialogKit.Gold, "ui.inventory.use.default", "Use", fixedCaption: false);
    }
}
