/*
 * Assembles inventory cells from code, one at a time or as a grid. Build puts the frame, icon,
 * highlight, count and wear bar on a given rect, stores them in an InventoryCellContainer and
 * hands that to an InventoryCellController. Cell creates the rect first, and Grid calls Cell for
 * each position and gathers the controllers in one slots container. A new cell looks empty: count,
 * wear bar and highlight start off.
 */
using System.Numerics;
using Vesk.Dialogs.Grid;
using Vesk.Dialogs.Stacks;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Layout;

/// <summary>Builds cell views: the slot frame, the item icon, its count, its wear bar and the drop highlight.</summary>
internal static class CellBuilder
{
    /// <summary>
    /// The point x, y is the cell's centre, measured right and down from the parent's top left.
    /// </summary>
    public static InventoryCellController Cell(RectTransform parent, string name, float size, float x, float y, string? emptyIcon = null)
    {
        var rect = DialogKit.At(parent, name, new Vector2(size, size), x, y);
        return Build(rect, size, emptyIcon);
    }

    /// <summary>
    /// The rect must already have its size; the size argument only scales the icon and the count's
    /// text.
    /// </summary>
    public static InventoryCellController Build(RectTransform rect, float size, string? emptyIcon)
    {
        var background = DialogKit.Sliced(rect, "VeskUI/ui_slot", Color.White);
        background.RaycastTarget = true;
        var container = rect.SceneObject.AddComponent<InventoryCellContainer>();
        container.Root = rect.SceneObject;
        container.Transform2D = rect;
        container.Background = background;
        // The frame's own sprite is kept as the inactive one, so the cell can return to the look
        // it was built with.
        container.InactiveSprite = background.Sprite;
        container.InactiveSpecialSprite = StackIcons.Sprite("VeskUI/ui_toggle_bg");
        container.ActiveSprite = StackIcons.Sprite("VeskUI/ui_button_dark");
        container.HighlightSprite = StackIcons.Sprite("VeskUI/ui_frame");

        var icon = DialogKit.Picture(DialogKit.Box(rect, "Icon", new Vector2(0.5f, 0.5f), new Vector2(size * 0.82f, size * 0.82f), Vector2.Zero), null, Color.White);
        icon.PreserveAspect = true;
        container.Icon = icon;
        // An empty-cell icon is drawn as a faint hint, at 18% opacity and 0.7 scale. Code that
        // puts a real item in the cell has to restore colour and scale as well as the sprite.
        // Without a hint the image is disabled, since it has no sprite to draw.
        if (emptyIcon != null)
        {
            container.IconDefaultSprite = StackIcons.Sprite(emptyIcon);
            icon.Sprite = container.IconDefaultSprite;
            icon.Color = new Color(1, 1, 1, 0.18f);
            icon.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        }
        else
        {
            icon.Enabled = false;
        }

        // The offsets push the frame 4 units past the cell on each side, so it surrounds the slot.
        var highlight = DialogKit.Sliced(DialogKit.Node(rect, "Highlight", Vector2.Zero, Vector2.One, new Vector2(-4, -4), new Vector2(4, 4)), "VeskUI/ui_frame", DialogKit.Gold);
        highlight.Enabled = false;
        container.Highlight = highlight;

        var count = DialogKit.Node(rect, "Count", new Vector2(0, 0), new Vector2(1, 0), new Vector2(8, 4), new Vector2(-10, 40));
        container.CountLabel = DialogKit.Text(count, string.Empty, size * 0.26f, UiAlignment.LowerRight, DialogKit.Parchment);
        count.SceneObject.SetActive(false);

        // A strip along the left edge, from 9 to 19 units in and 12 short of the top and bottom.
        // The fill is inset by 3, which leaves it 4 wide.
        var wear = DialogKit.Node(rect, "Wear", new Vector2(0, 0), new Vector2(0, 1), new Vector2(9, 12), new Vector2(19, -12));
        DialogKit.Sliced(wear, "VeskUI/ui_bar_bg", Color.White);
        var fill = DialogKit.Picture(DialogKit.Inset(wear, "Fill", 3), "VeskUI/ui_white", DurabilityStackController.NormalColor, ImageType.Filled);
        fill.FillMethod = FillMethod.Vertical;
        container.DurabilityBar = fill;
        // The whole strip is kept beside the fill, so the background is hidden together with the
        // bar.
        container.DurabilityGo = wear.SceneObject;
        wear.SceneObject.SetActive(false);

        var controller = rect.SceneObject.AddComponent<InventoryCellController>();
        controller.Container = container;
        return controller;
    }

    /// <summary>A grid of cell views, row by row from the top left.</summary>
    public static InventorySlotsController Grid(RectTransform parent, string name, int columns, int count, float size, float gap)
    {
        // Rounds up, so a part-filled last row still counts: 24 cells in 6 columns give 29 / 6 = 4
        // rows, and 25 give 5. Columns must not be zero.
        var rows = (count + columns - 1) / columns;
        // Gaps lie only between cells: 6 columns of 106 with gaps of 8 make 636 + 40 = 676.
        var width = (columns * size) + ((columns - 1) * gap);
        var height = (rows * size) + ((rows - 1) * gap);
        var root = DialogKit.Box(parent, name, new Vector2(0, 1), new Vector2(width, height), Vector2.Zero);
        var slots = root.SceneObject.AddComponent<InventorySlotsContainer>();
        slots.Root = root.SceneObject;
        for (var i = 0; i < count; i++)
        {
            // Half a cell is added because Cell takes centres. With size 106 and gap 8, cell 7 of
            // a 6-column grid is in column 1, row 1, so x and y are both 114 + 53 = 167.
            var x = (i % columns * (size + gap)) + (size / 2);
            var y = (i / columns * (size + gap)) + (size / 2);
            slots.Cells.Add(Cell(root, "Cell" + i, size, x, y));
        }

        var controller = root.SceneObject.AddComponent<InventorySlotsController>();
        controller.Container = slots;
        return controller;
    }
}
