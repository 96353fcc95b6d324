/*
 * Checks single inventory cells: ownership of stacks, the signals they raise, which stacks each
 * kind accepts, and how they load from saved data. Cells are reached through an InventorySet,
 * built by NewSet or attached to a saved dictionary. A cell owns a clone of what is added and
 * forwards that clone's changes through its own ChangedSignal.
 */
using Vesk.Models.Inventories;
using Vesk.Documents;

namespace Vesk.Tests.Models;

public sealed class InventoryCellTests : ModelWorld
{
    [Fact]
    public void A_cell_holds_a_clone_and_signals_adds_removes_and_changes_of_its_stack()
    {
        var set = NewSet("inventory_2");
        var cell = set.AllCells().First();
        var log = new List<string>();
        cell.StackAdded += (_, s) => log.Add("added " + s.GetAmount());
        cell.StackRemoved += (_, s) => log.Add("removed " + s.GetAmount());
        cell.ChangedSignal.Bind(() => log.Add("changed"));
        // Emptied so that nothing logged while binding counts towards the expected list.
        log.Clear();

        var given = Stack("wood", 7);
        cell.Add(given);
        Assert.NotSame(given, cell.Stack);
        // Taking 5 from the stack that was handed in must leave the cell at 7; sharing the object
        // would let callers alter the cell's contents from outside.
        given.ChangeAmount(-5);
        Assert.Equal(7, cell.Stack!.GetAmount());

        cell.Stack.ChangeAmount(1);
        var held = cell.Stack;
        cell.Remove();
        // Adding and removing each raise their own event first and "changed" second, while
        // changing the amount raises only "changed". The removed stack is reported with its
        // current amount, 7 + 1 = 8, and keeps it after leaving the cell.
        Assert.Equal(["added 7", "changed", "changed", "removed 8", "changed"], log);
        Assert.Equal(8, held.GetAmount());
        Assert.True(cell.IsEmpty());
    }

    /// <summary>
    /// The same wood stack is refused by the tagged cells and accepted by the wood-only one, which
    /// in turn refuses stone. The plain cell also takes the axe.
    /// </summary>
    [Theory]
    [InlineData("tagged", 1, "berry", true)]
    [InlineData("tagged", 1, "wood", false)]
    [InlineData("empty_tag", 0, "wood", false)]
    [InlineData("wood_only", 0, "wood", true)]
    [InlineData("wood_only", 0, "stone", false)]
    [InlineData("inventory_2", 0, "axe", true)]
    public void Cells_accept_by_their_kind(string type, int cellIndex, string stackId, bool accepted)
    {
        var cell = NewSet(type).AllCells().ElementAt(cellIndex);
        Assert.Equal(accepted, cell.CanAdd(InventoryStackFactory.Create(stackId), null));
    }

    [Fact]
    public void An_output_cell_takes_what_is_produced_and_refuses_what_is_dragged()
    {
        var output = NewSet("output_1").AllCells().Single();
        var source = NewSet("inventory_2").AllCells().First();
        var wood = Stack("wood", 1);
        // The second argument is the cell a stack is dragged from. Null means it comes from no
        // cell, which is how produced items arrive, so only that case is accepted.
        Assert.True(output.CanAdd(wood, null));
        Assert.False(output.CanAdd(wood, source));
        Assert.True(output.CanRemove(source));
    }

    [Fact]
    public void A_saved_cell_comes_back_without_add_events()
    {
        var root = new Dictionary<string, object?>();
        var set = NewSet("inventory_2", root: root);
        set.AddStack(Stack("wood", 9));
        var copy = Vesk.Documents.VeskBinaryFormat.Read(Vesk.Documents.VeskBinaryFormat.Write(root))!;

        var loaded = new InventorySet(null);
        var added = 0;
        loaded.AttachData("set", copy);
        foreach (var cell in loaded.AllCells())
        {
            cell.StackAdded += (_, _) => added++;
        }

        Assert.Equal([9, 0], Amounts(loaded));
        Assert.Equal(0, added);
        // Both caches must be rebuilt on load. One of the two cells is empty, and 91 is the room
        // left for wood, not the amount held: 9 + 91 makes a stack of 100.
        Assert.Equal(1, loaded.EmptyCache);
        Assert.Equal(91, loaded.StackCache["wood"]);
    }

    /// <summary>
    /// The wood entry has a null amount and reads as 0. The axe entry has no amount and counts as
    /// 1, and its fractional durability of 2.6 is rounded to 3, not cut to 2.
    /// </summary>
    [Fact]
    public void A_damaged_saved_amount_reads_as_zero_instead_of_failing_the_load()
    {
        var root = new Dictionary<string, object?>
        {
            ["set"] = new Dictionary<string, object?>
            {
                ["inventory"] = new Dictionary<string, object?>
                {
                    ["id"] = "inventory_2",
                    ["cells"] = new Dictionary<string, object?>
                    {
                        ["1"] = new Dictionary<string, object?> { ["stack"] = new Dictionary<string, object?> { ["id"] = "wood", ["amount"] = null } },
                        ["2"] = new Dictionary<string, object?> { ["stack"] = new Dictionary<string, object?> { ["id"] = "axe", ["durability"] = 2.6 } },
                    },
                },
            },
        };
        var loaded = new InventorySet(null);
        loaded.AttachData("set", root);
        Assert.Equal([0, 1], Amounts(loaded));
        Assert.Equal(3, ((DurabilityInventoryStack)loaded.AllCells().Last().Stack!).Durability);
    }
}
