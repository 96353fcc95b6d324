/*
 * Covers a collection that stores entities in a dictionary under increasing number keys, and a
 * building grid that adds cell occupancy to it. On attach the collection rebuilds stored items
 * through CreateEntry, keeps items already present under a matching key, and loads their state
 * from the data. A change of an item's Level travels through the item's ChangedEmitter to the
 * collection's ChangedSignal on the next drain, whereas a removal is signalled at once. The nested
 * classes are the smallest subclasses that make these paths run.
 */
using Vesk.Foundation;

namespace Vesk.Tests.Foundation;

public sealed class IndexedCollectionTests : FrameLoopTest
{
    private readonly Dictionary<string, object?> _root = new();

    [Fact]
    public void Keys_count_up_from_one_and_are_not_reused_after_a_remove()
    {
        var items = new Items();
        items.AttachData("items", _root);
        var a = new Item();
        var b = new Item();
        items.Add(a);
        items.Add(b);
        Assert.Equal("1", items.KeyOf(a));
        Assert.Equal("2", items.KeyOf(b));

        // The removed item held the highest key, yet the next key is 3, so the counter does not
        // fall back when keys disappear.
        items.Remove(b);
        var c = new Item();
        items.Add(c);
        Assert.Equal("3", items.KeyOf(c));
    }

    [Fact]
    public void Attach_rebuilds_items_and_continues_after_the_highest_stored_key()
    {
        // The gap in the keys tells two rules apart: the next key is the highest plus one, 6, and
        // not the item count plus one, 4.
        _root["items"] = new Dictionary<string, object?>
        {
            ["1"] = new Dictionary<string, object?> { ["id"] = "a" },
            ["2"] = new Dictionary<string, object?> { ["id"] = "b" },
            ["5"] = new Dictionary<string, object?> { ["id"] = "c" },
        };
        var items = new Items();
        items.AttachData("items", _root);
        Assert.Equal(["a", "b", "c"], items.Select(i => i.Id));

        var next = new Item();
        items.Add(next);
        Assert.Equal("6", items.KeyOf(next));
    }

    [Fact]
    public void A_new_item_takes_the_place_of_the_removed_one_in_entries_and_data()
    {
        var items = new Items();
        items.AttachData("items", _root);
        var list = Enumerable.Range(0, 3).Select(_ => new Item()).ToList();
        list.ForEach(items.Add);
        items.Remove(list[1]);
        var fresh = new Item();
        items.Add(fresh);

        // The new key 4 appears between 1 and 3 because Dictionary reuses the slot freed by the
        // last removal. Enumeration order is therefore neither key order nor insertion order.
        Assert.Equal(["1", "4", "3"], items.Select(i => items.KeyOf(i)));
        Assert.Equal(["1", "4", "3"], ((Dictionary<string, object?>)_root["items"]!).Keys);
    }

    [Fact]
    public void Remove_emits_at_once_and_item_changes_reach_listeners_on_the_next_drain()
    {
        var items = new Items();
        items.AttachData("items", _root);
        var item = new Item();
        items.Add(item);
        var emits = 0;
        items.ChangedSignal.Bind(() => emits++);
        // Delivers whatever the setup left pending, so the reset counter sees only the changes
        // below.
        Frame();
        emits = 0;

        item.Level.Value = 3;
        item.Level.Value = 4;
        Assert.Equal(0, emits);
        Frame();
        Assert.Equal(1, emits);

        items.Remove(item);
        // The count rises without a Frame, and it stays at 2 after the next one: the removed item
        // is no longer relayed and no late emission follows.
        Assert.Equal(2, emits);
        item.Level.Value = 5;
        Frame();
        Assert.Equal(2, emits);
    }

    [Fact]
    public void An_item_added_before_the_attach_stops_relaying_once_removed()
    {
        var items = new Items();
        // The item is in the collection both before and during the attach. Were it subscribed a
        // second time there, the single Remove would leave one binding and the change to 8 would
        // still be heard.
        var early = new Item();
        items.Add(early);
        items.AttachData("items", _root);
        var emits = 0;
        items.ChangedSignal.Bind(() => emits++);
        Frame();

        items.Remove(early);
        emits = 0;
        early.Level.Value = 8;
        Frame();
        Assert.Equal(0, emits);
    }

    [Fact]
    public void Grid_lays_buildings_added_before_the_attach_at_their_stored_cells()
    {
        _root["grid"] = new Dictionary<string, object?>
        {
            ["1"] = new Dictionary<string, object?> { ["id"] = "b", ["x"] = 3, ["y"] = 2 },
        };
        var grid = new Grid(6, 6);
        var early = new Block("b", 1, 1);
        grid.Add(early);
        Assert.Same(early, grid.ItemAt(0, 0));

        // The early block received key 1, the same as the stored entry, so the attach keeps the
        // instance, loads x 3 and y 2 into it, and has to move its mark from (0, 0).
        grid.AttachData("grid", _root);
        Assert.Null(grid.ItemAt(0, 0));
        Assert.Same(early, grid.ItemAt(3, 2));
    }

    [Fact]
    public void A_stored_key_that_is_not_a_number_fails_the_attach()
    {
        _root["items"] = new Dictionary<string, object?> { ["x"] = new Dictionary<string, object?> { ["id"] = "a" } };
        // Keys are parsed as numbers during the attach, and a bad one stops it instead of being
        // skipped.
        Assert.Throws<FormatException>(() => new Items().AttachData("items", _root));
    }

    [Fact]
    public void Grid_marks_footprints_from_the_data_and_on_add_and_remove()
    {
        _root["grid"] = new Dictionary<string, object?>
        {
            ["1"] = new Dictionary<string, object?> { ["id"] = "wide", ["x"] = 1, ["y"] = 1 },
        };
        var grid = new Grid(5, 4);
        grid.AttachData("grid", _root);
        // CreateEntry builds a 2 by 2 block, so from (1, 1) it covers x 1 to 2 and y 1 to 2. Cell
        // (2, 2) is its far corner and (3, 1) is the first free column.
        var wide = grid.ItemAt(2, 2)!;
        Assert.Equal("wide", wide.Id);
        Assert.Same(wide, grid.ItemAt(1, 1));
        Assert.Null(grid.ItemAt(3, 1));

        var small = new Block("small", 1, 1);
        // The position must be set before Add, which marks cells from the current position. In a 5
        // by 4 grid, (4, 3) is the last cell.
        small.SetPosition(4, 3);
        grid.Add(small);
        Assert.Same(small, grid.ItemAt(4, 3));
        grid.Remove(small);
        Assert.Null(grid.ItemAt(4, 3));
    }

    [Fact]
    public void Moving_clears_the_old_footprint_and_marks_the_new_one()
    {
        var grid = new Grid(6, 6);
        grid.AttachData("grid", _root);
        var block = new Block("b", 2, 2);
        grid.Add(block);

        // The target overlaps the block's own cells (1, 0) and (1, 1). Passing the block makes the
        // check ignore them; passing null makes them count as occupied.
        Assert.True(grid.CanAdd(1, 0, 2, 2, block));
        Assert.False(grid.CanAdd(1, 0, 2, 2, null));
        // The first pair may be any cell the block covers, here its far corner, while the second
        // pair is the new origin.
        grid.MoveItem(1, 1, 1, 0);

        Assert.Equal((1, 0), (block.X, block.Y));
        Assert.Null(grid.ItemAt(0, 0));
        Assert.Null(grid.ItemAt(0, 1));
        Assert.Same(block, grid.ItemAt(2, 1));
        var stored = (Dictionary<string, object?>)((Dictionary<string, object?>)_root["grid"]!)["1"]!;
        Assert.Equal(1, stored["x"]);
        // There is no block at (5, 5) to move, which is an error and not a silent no-op.
        Assert.Throws<InvalidOperationException>(() => grid.MoveItem(5, 5, 0, 0));
    }

    /// <summary>
    /// A footprint fits when it starts at zero or above and its end does not pass the size: 5 + 1
    /// fits width 6 and 3 + 1 fits height 4, while 0 + 7 does not fit.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 1, 1, false)]
    [InlineData(6, 0, 1, 1, false)]
    [InlineData(0, 0, 6, 4, true)]
    [InlineData(0, 0, 7, 4, false)]
    [InlineData(0, 0, 6, 5, false)]
    [InlineData(5, 3, 1, 1, true)]
    public void Inside_grid_bounds(int x, int y, int w, int h, bool inside)
    {
        var grid = new Grid(6, 4);
        Assert.Equal(inside, grid.IsInsideGrid(x, y, w, h));
        // Two of these rows lie outside the grid, so ItemAt must answer null there and not throw.
        if (w == 1)
        {
            Assert.Null(grid.ItemAt(x, y));
        }
    }

    private sealed class Item : Entity
    {
        public Item()
            : this("item")
        {
        }

        public Item(string id)
            : base(id)
        {
            AddEntry("level", Level);
            // Without this relay a Level change would stop at the value and not reach the item's
            // own signal, which the emission tests depend on.
            ChangedEmitter.Listen(Level.ChangedSignal);
        }

        public QoSchemeValue<int> Level { get; } = new();
    }

    private sealed class Items : IndexedCollection<Item>
    {
        /// <summary>
        /// Only the id is read here; the level is left to the attach. The stored value must be a
        /// dictionary with a string id, or the casts and the lookup throw.
        /// </summary>
        protected override Item? CreateEntry(string dataKey, object? dataValue) => new((string)((Dictionary<string, object?>)dataValue!)["id"]!);
    }

    private sealed class Block(string id, int sizeX, int sizeY) : Vesk.Foundation.Building(id)
    {
        public override int SizeX => sizeX;

        public override int SizeY => sizeY;
    }

    private sealed class Grid(int w, int h) : BuildingGridCollection<Block>(w, h)
    {
        /// <summary>
        /// Sizes are not stored, so blocks rebuilt from data are 2 by 2 whatever their id.
        /// </summary>
        protected override Block? CreateEntry(string dataKey, object? dataValue) =>
            new((string)((Dictionary<string, object?>)dataValue!)["id"]!, 2, 2);
    }
}
