using Vesk.App.Flow;
using Vesk.Dialogs.Popup;
using Vesk.Models.Inventories;

namespace Vesk.Tests.Dialogs;

/// <summary>The mouse on a grid too long to show whole: a drag moves the stack whichever way it starts (the wheel scrolls).</summary>
public sealed class MouseDragTests : DialogWorld
{
    [Fact]
    public void A_mouse_drag_straight_down_a_long_loot_grid_moves_the_stack_instead_of_scrolling()
    {
        var loot = NewLoot("inventory_30");
        var source = Put(loot, 0, "wood", 5);
        Open(popup => popup.ShowInventory(new DialogParams("loot", new Dictionary<string, object?>
        {
            ["inventories"] = loot,
            ["title_icon"] = "VeskUI/ui_loot",
            ["loot_source"] = "loot",
        })));
        var from = CellAt(source);
        var below = loot.AllCells().Where(c => c != source && MathF.Abs(CellAt(c).X - from.X) < 1 && CellAt(c).Y < from.Y)
            .OrderByDescending(c => CellAt(c).Y).First();

        Drag(from, CellAt(below));

        Assert.True(source.IsEmpty());
        Assert.Equal(("wood", 5), (below.Stack?.Id, below.Stack?.GetAmount() ?? 0));
    }
}
