/*
 * Checks how an inventory set adds, removes, splits, drags, announces and saves stacks. Sets come
 * from the base class's NewSet, and the inventory types used differ in cell count and in what
 * their cells accept. Fill puts stacks into cells by position, and Amounts and Ids read the cells
 * back in walk order, with 0 or an empty id for an empty cell. An index in an expected array is
 * therefore a cell's place in the set. Wood stacks hold at most 100, which forces the merges and
 * leftovers.
 */
using Vesk.Models.Inventories;
using Vesk.Documents;

namespace Vesk.Tests.Models;

public sealed class InventorySetTests : ModelWorld
{
    [Fact]
    public void Adding_tops_up_stacks_in_walk_order_before_one_empty_cell()
    {
        var set = NewSet("inventory_3");
        // Of the 30 wood, 10 top up the 90 and 5 top up the 95. The remaining 15 land in the third
        // cell, and the given stack itself ends at 15.
        Fill(set, ("wood", 90), ("wood", 95));
        var given = Stack("wood", 30);
        Assert.True(set.AddStack(given));
        Assert.Equal([100, 100, 15], Amounts(set));
        Assert.Equal(15, given.GetAmount());
    }

    [Fact]
    public void Adding_without_room_merges_what_fits_and_keeps_the_rest_in_the_given_stack()
    {
        var full = NewSet("inventory_2");
        Fill(full, ("stone", 100), ("stone", 100));
        var stranger = Stack("wood", 5);
        Assert.False(full.AddStack(stranger));
        Assert.Equal(5, stranger.GetAmount());

        var partial = NewSet("inventory_2");
        // Only 2 of the 10 wood fit on the 98. The call returns false although it changed the set,
        // so a caller has to look at the given stack to learn that 8 are left.
        Fill(partial, ("wood", 98), ("stone", 1));
        var wood = Stack("wood", 10);
        Assert.False(partial.AddStack(wood));
        Assert.Equal([100, 1], Amounts(partial));
        Assert.Equal(8, wood.GetAmount());

        // The empty second cell takes berries but neither wood nor stone, so 3 of the 10 wood
        // merge and the rest can't open a new stack. CanAdd is still true for wood afterwards, so
        // it doesn't tell whether there is room.
        var tagged = NewSet("tagged");
        Fill(tagged, ("wood", 97));
        Assert.False(tagged.AddStack(Stack("wood", 10)));
        Assert.Equal([100, 0], Amounts(tagged));
        Assert.True(tagged.CanAdd("wood"));
        Assert.Equal(0, tagged.StackAmountFreeSpace(Stack("stone", 1)));
        Assert.Equal(20, tagged.StackAmountFreeSpace(Stack("berry", 1)));
    }

    /// <summary>
    /// Taking 7 empties the first cell and leaves 3 in the second. Asking for 20 takes the 10 that
    /// exist without failing, and zero or a negative amount changes nothing.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 0, 3 })]
    [InlineData(5, new[] { 0, 5 })]
    [InlineData(20, new[] { 0, 0 })]
    [InlineData(3, new[] { 2, 5 })]
    [InlineData(0, new[] { 5, 5 })]
    [InlineData(-4, new[] { 5, 5 })]
    public void RemoveStackAmount_takes_from_cells_in_walk_order(int amount, int[] left)
    {
        var set = NewSet("inventory_3");
        Fill(set, ("wood", 5), ("wood", 5), ("stone", 9));
        set.RemoveStackAmount("wood", amount);
        // The appended 9 is the stone cell, which removing wood must leave alone.
        Assert.Equal(left.Append(9), Amounts(set));
    }

    /// <summary>
    /// The larger half stays behind: 7 becomes 4 and 3. A single item can't be halved, so there
    /// CanSplit must be false and Split is not called.
    /// </summary>
    [Theory]
    [InlineData(1, false, new[] { 1, 0 })]
    [InlineData(2, true, new[] { 1, 1 })]
    [InlineData(7, true, new[] { 4, 3 })]
    public void Splitting_halves_into_the_first_empty_accepting_cell(int amount, bool allowed, int[] after)
    {
        var set = NewSet("inventory_2");
        Fill(set, ("wood", amount));
        var cell = set.AllCells().First();
        Assert.Equal(allowed, cell.CanSplit());
        if (allowed)
        {
            cell.Split();
        }

        Assert.Equal(after, Amounts(set));
    }

    [Fact]
    public void Splitting_is_refused_without_room_and_cells_of_other_sets_fail()
    {
        var set = NewSet("inventory_2");
        // Both cells are occupied, so the split-off half would have nowhere to go.
        Fill(set, ("wood", 8), ("stone", 8));
        Assert.False(set.CanSplit(set.AllCells().First()));

        var other = NewSet("inventory_2");
        Fill(other, ("wood", 8));
        // For a cell of another set the two queries answer false, while the methods that act
        // throw.
        Assert.False(set.CanSplit(other.AllCells().First()));
        Assert.Throws<ArgumentException>(() => set.Split(other.AllCells().First()));
        Assert.Throws<ArgumentException>(() => set.RemoveStack(other.AllCells().First()));
        Assert.Throws<ArgumentException>(() => set.DragItemTo(other.AllCells().First(), set.AllCells().First()));
        Assert.False(set.CanDragItemTo(other.AllCells().First(), set.AllCells().First()));
    }

    /// <summary>
    /// Ids and amounts list the source cell first. Different ids swap and equal ids merge: 30 onto
    /// 90 fills the target to 100 and leaves 20. On a full target the merge moves nothing, and the
    /// cells don't swap either, as that would give 100|30.
    /// </summary>
    [Theory]
    [InlineData("wood", 30, "", 0, "|wood", "0|30")]
    [InlineData("wood", 30, "stone", 4, "stone|wood", "4|30")]
    [InlineData("wood", 30, "wood", 90, "wood|wood", "20|100")]
    [InlineData("wood", 30, "wood", 100, "wood|wood", "30|100")]
    public void Dragging_moves_swaps_or_merges(string srcId, int srcAmount, string dstId, int dstAmount, string ids, string amounts)
    {
        var set = NewSet("inventory_2");
        var (src, dst) = (set.AllCells().First(), set.AllCells().Last());
        src.Add(Stack(srcId, srcAmount));
        if (dstId.Length > 0)
        {
            dst.Add(Stack(dstId, dstAmount));
        }

        Assert.True(set.CanDragItemTo(src, dst));
        set.DragItemTo(src, dst);
        Assert.Equal(ids, string.Join('|', Ids(set)));
        Assert.Equal(amounts, string.Join('|', Amounts(set)));
    }

    [Fact]
    public void Dragging_into_an_output_or_an_unfitting_equipment_cell_is_refused()
    {
        var set = NewSet("inventory_2");
        Fill(set, ("wood", 3));
        var output = NewSet("output_1").AllCells().Single();
        Assert.False(set.CanDragItemTo(set.AllCells().First(), output));

        var hero = NewCharacter();
        var chest = hero.Equip.AllCells().Single(c => ((TagInventoryCell)c).Tag == "chest");
        Assert.False(hero.Inventories.CanDragItemTo(hero.Inventories.AllCells().First(), chest));
    }

    [Fact]
    public void Every_change_is_announced_before_and_after_and_a_swap_raises_its_events_in_order()
    {
        var set = NewSet("inventory_2");
        Fill(set, ("wood", 3), ("stone", 4));
        var log = new List<string>();
        set.BeforeChangedSignal.Bind(() => log.Add("before"));
        set.ChangedSignal.Bind(() => log.Add("changed"));
        var (a, b) = (set.AllCells().First(), set.AllCells().Last());
        a.StackRemoved += (_, s) => log.Add("a-" + s.Id);
        b.StackRemoved += (_, s) => log.Add("b-" + s.Id);
        a.StackAdded += (_, s) => log.Add("a+" + s.Id);
        b.StackAdded += (_, s) => log.Add("b+" + s.Id);
        // Running a frame and clearing the log drops anything the new bindings may have reported,
        // so that log[0] below belongs to the drag.
        Frame();
        log.Clear();

        set.DragItemTo(a, b);
        Assert.Equal("before", log[0]);
        Assert.Equal("before", log[1]);
        // The second character picks out the cell events, since "before" and "changed" have
        // letters there. Both removals must come before both additions.
        Assert.Equal(["a-wood", "b-stone", "a+stone", "b+wood"], log.Where(e => e.Length > 0 && e[1] is '-' or '+').ToList());
        Assert.Equal("changed", log[^1]);

        // The changes run in this order on one set and build on each other: "extra" has to be
        // added before it can be removed, and once it is gone the last cell is the wood again.
        foreach (var change in new Action[]
        {
            () => set.AddStack(Stack("wood", 1)),
            () => set.RemoveStackAmount("wood", 1),
            () => set.RemoveStack(set.AllCells().First()),
            () => set.AddInventory("extra", "inventory_2"),
            () => set.RemoveInventory("extra"),
            () => set.ChangeStackAmount(set.AllCells().Last(), -1),
        })
        {
            log.Clear();
            change();
            Assert.Equal("before", log[0]);
            Assert.Equal("changed", log.Where(e => e is "before" or "changed").Last());
        }
    }

    [Fact]
    public void A_set_saved_and_loaded_is_equal_and_an_inventory_added_after_a_removal_takes_its_place()
    {
        var root = new Dictionary<string, object?>();
        // The root is passed in so that the test can serialize the document the set writes to.
        var set = NewSet("inventory_2", root: root);
        set.AddInventory("second", "inventory_3");
        set.AddInventory("third", "tagged");
        // Wood and axe fill the two cells of the first inventory and the berries open "second", so
        // removing "second" takes the berries with it.
        Fill(set, ("wood", 12), ("axe", 1), ("berry", 4));
        ((DurabilityInventoryStack)set.AllCells().ElementAt(1).Stack!).SetDurability(4);
        set.RemoveInventory("second");
        set.AddInventory("fourth", "inventory_2");
        Assert.Equal(["inventory", "fourth", "third"], set.Select(i => i.Key));

        var copy = Vesk.Documents.VeskBinaryFormat.Read(Vesk.Documents.VeskBinaryFormat.Write(root))!;
        var loaded = new InventorySet(null);
        // Attaching under the same key, "set", to a document that already has contents rebuilds
        // the inventories from it, with no AddInventory call.
        loaded.AttachData("set", copy);
        Assert.Equal(Ids(set), Ids(loaded));
        Assert.Equal(Amounts(set), Amounts(loaded));
        Assert.Equal(4, ((DurabilityInventoryStack)loaded.AllCells().ElementAt(1).Stack!).Durability);
        Assert.Equal(set.Select(i => i.Key), loaded.Select(i => i.Key));
    }

    [Fact]
    public void GetStacks_skips_ignored_tag_cells_and_casts_what_it_finds()
    {
        var hero = NewCharacter();
        var quick = hero.Equip.AllCells().Single(c => ((TagInventoryCell)c).Tag == "quick");
        quick.Add(Stack("potion", 2));
        // With "quick" ignored only the worn axe is found. Without that, the potion is reached too
        // and can't be cast to a durability stack. ToList forces the enumeration, so the cast is
        // sure to run inside the assertion.
        Assert.Single(hero.Equip.GetStacks<DurabilityInventoryStack>("weapon", ["quick"]));
        Assert.Throws<InvalidCastException>(() => hero.Equip.GetStacks<DurabilityInventoryStack>("weapon").ToList());
    }

    /// <summary>
    /// Puts the i-th stack into the i-th cell, so there must be at least as many cells as stacks.
    /// The cells are filled directly and not through the set, hence the UpdateCache call at the
    /// end.
    /// </summary>
    private static void Fill(InventorySet set, params (string Id, int Amount)[] stacks)
    {
        var cells = set.AllCells().ToList();
        for (var i = 0; i < stacks.Length; i++)
        {
            cells[i].Add(Stack(stacks[i].Id, stacks[i].Amount));
        }

        set.UpdateCache();
    }
}
