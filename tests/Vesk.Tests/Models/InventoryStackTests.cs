/*
 * Checks single stacks apart from any set: how amounts and durability are clamped, what merging
 * and cloning do, which errors the factory and Merge raise, and how an item's tooltip rates it
 * against worn equipment. Stacks come from InventoryStackFactory or the Stack helper. Methods that
 * change a value return the part they could not apply, so the tests check the stored value, that
 * rest and the number of events together.
 */
using Vesk.Models.Inventories;

namespace Vesk.Tests.Models;

public sealed class InventoryStackTests : ModelWorld
{
    /// <summary>
    /// The rest is start plus diff minus what is stored, and keeps its sign: 4 - 10 stores 0 and
    /// returns -6, while 95 + 10 stores 100 and returns 5.
    /// </summary>
    [Theory]
    [InlineData(95, 10, 100, 5)]
    [InlineData(4, -10, 0, -6)]
    [InlineData(50, 0, 50, 0)]
    [InlineData(100, 1, 100, 1)]
    public void ChangeAmount_clamps_and_returns_what_did_not_fit(int start, int diff, int stored, int rest)
    {
        var stack = (LimitedInvetoryStack)Stack("wood", start);
        var events = 0;
        stack.AmountChanged += (_, _, _) => events++;
        Assert.Equal(rest, stack.ChangeAmount(diff));
        Assert.Equal(stored, stack.Amount);
        // An event is due only when the stored amount really moves, so adding 1 to a full stack
        // stays silent.
        Assert.Equal(stored == start ? 0 : 1, events);
    }

    [Fact]
    public void A_fresh_stack_is_full_and_SetAmount_raises_one_change()
    {
        var stack = (LimitedInvetoryStack)InventoryStackFactory.Create("wood");
        Assert.Equal(100, stack.Amount);
        var seen = new List<(int, int)>();
        var changed = 0;
        stack.AmountChanged += (_, o, n) => seen.Add((o, n));
        stack.Changed += _ => changed++;
        stack.SetAmount(3);
        Assert.Equal([(100, 3)], seen);
        Assert.Equal(1, changed);

        // The "nothing" stack stays empty even when created with 5, and hands back the whole 5 it
        // is offered.
        var nothing = InventoryStackFactory.Create("nothing", 5);
        Assert.True(nothing.IsEmpty());
        Assert.Equal(5, nothing.ChangeAmount(5));
    }

    [Theory]
    [InlineData(90, 30, 100, 20)]
    [InlineData(100, 30, 100, 30)]
    [InlineData(0, 30, 30, 0)]
    public void Merge_moves_as_much_as_fits(int into, int from, int intoAfter, int fromAfter)
    {
        var target = Stack("wood", into);
        var source = Stack("wood", from);
        var events = 0;
        target.AmountChanged += (_, _, _) => events++;
        // CanMerge compares kinds, not room: it is true for a full target as well, where Merge
        // then moves nothing and raises no event.
        Assert.True(target.CanMerge(source));
        target.Merge(source);
        Assert.Equal((intoAfter, fromAfter), (target.GetAmount(), source.GetAmount()));
        Assert.Equal(intoAfter == into ? 0 : 1, events);
    }

    [Fact]
    public void Durability_items_never_merge_count_one_and_wear_without_leaving()
    {
        var axe = (DurabilityInventoryStack)InventoryStackFactory.Create("axe");
        Assert.Equal(10, axe.Durability);
        Assert.False(axe.CanMerge(InventoryStackFactory.Create("axe")));
        Assert.False(Stack("wood", 1).CanMerge(Stack("stone", 1)));
        Assert.Equal((1, 1, false), (axe.GetAmount(), axe.MaxAmount(), axe.IsEmpty()));
        // A durability item has a fixed amount of 1, so the whole change of -1 comes back
        // unapplied.
        Assert.Equal(-1, axe.ChangeAmount(-1));

        axe.SetDurability(3);
        (int, int)? seen = null;
        axe.DurabilityChanged += (_, o, n) => seen = (o, n);
        // From 3, a wear of 5 stops at 0 and returns the missing -2. The worn-out axe is not
        // removed by this, and setting 50 later is capped at 10.
        Assert.Equal(-2, axe.ChangeDurability(-5));
        Assert.Equal((3, 0), seen);
        Assert.Equal(3, axe.PreviousDurability);
        axe.SetDurability(50);
        Assert.Equal(10, axe.Durability);
    }

    [Fact]
    public void Clones_carry_the_contents_and_the_kind_but_no_document()
    {
        var wood = Stack("wood", 42);
        var sword = (UseDurabilityInventoryStack)InventoryStackFactory.Create("sword");
        sword.SetDurability(17);
        var root = new Dictionary<string, object?>();
        // Only the original is attached to a document. Wearing the twin down by 5 must leave the
        // 17 stored there as it is.
        sword.AttachData("s", root);

        var woodTwin = wood.Clone();
        var swordTwin = (UseDurabilityInventoryStack)sword.Clone();
        Assert.Equal(42, woodTwin.GetAmount());
        Assert.Equal((17, 2), (swordTwin.Durability, swordTwin.Dot));
        swordTwin.ChangeDurability(-5);
        Assert.Equal(17, ((Dictionary<string, object?>)root["s"]!)["durability"]);
    }

    [Fact]
    public void Unknown_stack_ids_and_kinds_fail()
    {
        Assert.Throws<KeyNotFoundException>(() => InventoryStackFactory.Create("unicorn"));
        // Merge doesn't refuse a stack of another kind quietly but fails on the cast, so CanMerge
        // has to be asked first.
        Assert.Throws<InvalidCastException>(() => Stack("wood", 1).Merge(InventoryStackFactory.Create("axe")));
    }

    [Fact]
    public void The_tooltip_compares_with_what_is_worn_or_with_the_fist()
    {
        var hero = NewCharacter();
        // The tooltip compares with the equipment of the state's character, so the hero must be
        // set before a tooltip is read.
        State.Character = hero;
        var sword = Refs.InventoryStackViews.Get<InventoryStackView>("sword")!;
        var armor = Refs.InventoryStackViews.Get<InventoryStackView>("armor")!;

        // Nothing worn under "chest": any positive compare value is an improvement.
        Assert.EndsWith("<#BACE63> ▲</color>", armor.LocalizedTooltip, StringComparison.Ordinal);

        // The axe is worn as the weapon and has no stats: the sword's rows are all improvements,
        // in the order of their "order".
        var tip = sword.LocalizedTooltip;
        var rows = tip.Split('\n');
        Assert.StartsWith("item.sword.desc<line-height=50%>", tip, StringComparison.Ordinal);
        Assert.Equal("stat.speed<#BACE63> ▲</color>", rows[^2]);
        Assert.Equal("stat.damage<#BACE63> ▲</color>", rows[^1]);

        // With the axe taken off, the weapon slot is empty and the sword's damage still counts as
        // better.
        hero.Equip.RemoveStack(hero.Equip.AllCells().First(c => !c.IsEmpty()));
        Assert.Equal("stat.damage<#BACE63> ▲</color>", sword.LocalizedTooltip.Split('\n')[^1]);
        // Here the stats to compare with are passed in: against a damage of 20 the sword is rated
        // worse.
        Assert.Equal("stat.damage<#EA8078> ▼</color>", sword.BuildTooltip([new InventoryStackViewStat("stat.damage", new() { ["compare_value"] = 20 })]).Split('\n')[^1]);
    }
}
