/*
 * Checks what worn equipment does to a character and how tools and item records are resolved.
 * Putting an item into an Equip cell triggers its behaviour, such as adding a backpack inventory
 * or an armour bonus, and taking it out undoes that. Tools wrap the stack they use, so using one
 * wears down the item in its cell, and finders choose which stack to wrap. The last tests read the
 * item, weapon and tool records these parts are built from.
 */
using Vesk.Content.Factories;
using Vesk.Models.Characters;
using Vesk.Models.Equipment;
using Vesk.Models.Inventories;
using Vesk.Models.Items;

namespace Vesk.Tests.Models;

public sealed class EquipmentTests : ModelWorld
{
    [Fact]
    public void A_backpack_adds_an_inventory_and_comes_off_only_when_empty_and_never_into_itself()
    {
        var hero = NewCharacter();
        var slot = Cell(hero, "backpack");
        var carried = hero.Inventories.AllCells().First(c => c.IsEmpty());
        carried.Add(Stack("backpack", 1));
        Assert.True(hero.Inventories.CanDragItemTo(carried, slot));
        hero.Inventories.DragItemTo(carried, slot);
        Assert.Equal(["inventory", "backpack"], hero.Inventories.Select(i => i.Key));
        Assert.Equal("backpack_6", hero.Inventories["backpack"].Id);

        // This cell belongs to the inventory that exists only while the backpack is worn. Moving
        // the backpack there would remove its own destination, so the drag is refused even though
        // the pack is empty.
        var inside = hero.Inventories["backpack"].Cells[0];
        Assert.False(hero.Equip.CanDragItemTo(slot, inside));
        Assert.True(hero.Equip.CanDragItemTo(slot, carried));

        // One item inside is enough to block taking the pack off by dragging; the same target cell
        // was accepted just before.
        inside.Add(Stack("wood", 3));
        Assert.False(hero.Equip.CanDragItemTo(slot, carried));
        hero.Inventories.RemoveStack(inside);

        hero.Equip.DragItemTo(slot, carried);
        Assert.Equal(["inventory"], hero.Inventories.Select(i => i.Key));
    }

    [Fact]
    public void A_backpack_taken_off_without_asking_moves_its_contents_to_the_rest_of_the_carried_set()
    {
        var hero = NewCharacter();
        Cell(hero, "backpack").Add(Stack("backpack", 1));
        hero.Inventories["backpack"].Cells[0].Add(Stack("stone", 9));
        // RemoveStackAmount does not go through the CanDragItemTo check, so the pack comes off
        // while full. Its 9 stones must move to the remaining inventory before the pack's own is
        // dropped.
        hero.Equip.RemoveStackAmount("backpack", 1);
        Assert.Equal(["inventory"], hero.Inventories.Select(i => i.Key));
        Assert.Equal(9, hero.Inventories.StackAmount("stone"));
    }

    /// <summary>
    /// The bonus of 5 must change only when durability crosses zero or the item is put on or taken
    /// off. From 0, the changes 3, -3, -3 cross zero once up and once down; the last -3 must not
    /// subtract again. From 6, -2 stays above zero and must not add a second bonus. An item that is
    /// broken when taken off has no bonus to give back.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { -10 }, false, 0.0)]
    [InlineData(10, new[] { -10, 4 }, true, 0.0)]
    [InlineData(10, new[] { -10, 4 }, false, 5.0)]
    [InlineData(0, new int[0], true, 0.0)]
    [InlineData(0, new[] { 3 }, true, 0.0)]
    [InlineData(0, new[] { 3, -3, -3 }, true, 0.0)]
    [InlineData(6, new[] { -2 }, false, 5.0)]
    public void Armour_counts_exactly_while_worn_with_durability_above_zero(int wornAt, int[] changes, bool takenOff, double armorAfter)
    {
        var hero = NewCharacter();
        var chest = Cell(hero, "chest");
        var armor = (DurabilityInventoryStack)InventoryStackFactory.Create("armor");
        // Durability is set before the item is put on, so the case of wearing an already broken
        // item is covered.
        armor.SetDurability(wornAt);
        chest.Add(armor);
        Assert.Equal(wornAt > 0 ? 5 : 0, hero.Stats["armor"]!.Amount);
        // The slot holds a clone, so changes have to go to that one; changing armor would not
        // reach the character.
        var worn = (DurabilityInventoryStack)chest.Stack!;
        foreach (var change in changes)
        {
            worn.ChangeDurability(change);
        }

        if (takenOff)
        {
            hero.Equip.RemoveStack(chest);
        }

        Assert.Equal(armorAfter, hero.Stats["armor"]!.Amount);
    }

    [Fact]
    public void A_brokeable_tool_leaves_both_sets_when_used_up_and_a_sturdy_one_stays_broken()
    {
        var hero = NewCharacter();
        var description = Refs.Tools.Get<ToolDescription>("axe")!;
        var weapon = (DurabilityInventoryStack)Cell(hero, "weapon").Stack!;
        // With 1 left, a single use brings the axe to its end, and its stack is removed from the
        // weapon slot.
        weapon.SetDurability(1);
        new TagTool(description, weapon).Use(hero);
        Assert.True(Cell(hero, "weapon").IsEmpty());

        hero.Inventories.AddStack(InventoryStackFactory.Create("old_axe"));
        // GetStacks looks up by the tag "axe", which old_axe also carries, whereas StackAmount
        // below counts by the stack's own id.
        var sturdy = hero.Inventories.GetStacks<DurabilityInventoryStack>("axe").Single();
        sturdy.SetDurability(1);
        var tool = new TagTool(description, sturdy);
        var announced = 0;
        // Bound after SetDurability so that only the use is counted: one use announces one change
        // to the carried set.
        hero.Inventories.BeforeChangedSignal.Bind(() => announced++);
        tool.Use(hero);
        Assert.Equal(1, announced);
        Assert.True(tool.IsBroken);
        Assert.Equal(1, hero.Inventories.StackAmount("old_axe"));
        Assert.False(new DefaultTool(description).IsBroken);
    }

    [Fact]
    public void The_tag_finder_takes_the_first_usable_tool_carried_then_worn()
    {
        var hero = NewCharacter();
        var carried = InventoryStackFactory.Create("old_axe");
        hero.Inventories.AddStack(carried);
        // The carried axe is broken, so the finder has to pass over it and go on to the worn one.
        hero.Inventories.GetStacks<DurabilityInventoryStack>("axe").Single().SetDurability(0);
        var finder = FactoryManager.Factory.Build<IToolFinder>(new Dictionary<string, object?> { ["type"] = "tag", ["tag"] = "axe" });
        Assert.True(finder.CheckTool(hero));
        var found = (TagTool)finder.GetTool(hero);
        // The tool must hold the very stack in the slot, not a copy, or using it would wear down
        // nothing the character owns.
        Assert.Same(Cell(hero, "weapon").Stack, found.Stack);
        Assert.Equal("axe", found.Description!.Id);

        // Now only the broken carried axe is left, and a broken tool does not satisfy the check.
        // The default finder needs no item and falls back to "hand".
        hero.Equip.RemoveStack(Cell(hero, "weapon"));
        Assert.False(finder.CheckTool(hero));
        var bare = FactoryManager.Factory.Build<IToolFinder>(new Dictionary<string, object?> { ["type"] = "default" });
        Assert.True(bare.CheckTool(hero));
        Assert.Equal("hand", bare.GetTool(hero).Description!.Id);
    }

    [Fact]
    public void Item_records_are_built_by_their_type_and_a_tool_is_also_a_weapon_and_an_equip_item()
    {
        Assert.IsType<NullEquipBehaviour>(Refs.Items.Get<EquipItemDescription>("potion")!.EquipBehaviour);
        var tool = Refs.Items.Get<ToolItemDescription>("axe")!;
        // One record object serves all three lookups, so the weapon, tool and equip views of an
        // item cannot drift apart.
        Assert.Same(tool, Refs.Items.Get<WeaponItemDescription>("axe"));
        Assert.Same(tool, Refs.Items.Get<EquipItemDescription>("axe"));
        Assert.Equal(("axe", "axe", 1), (tool.WeaponDescription.Id, tool.ToolDescription.Id, tool.DurabilityPrice));
        Assert.Equal(3, Refs.Items.Get<BombItemDescription>("bomb3")!.Tier);
        // The berry record exists but is not an equip item, so asking for it as one fails on the
        // cast instead of returning null.
        Assert.Throws<InvalidCastException>(() => Refs.Items.Get<EquipItemDescription>("berry"));
        var sword = Refs.Weapons.Get<WeaponDescription>("sword")!;
        Assert.Equal(("cone", 12), (sword.AttackActionDescription.Type, sword.Damage));
        Assert.Equal([0, 1], sword.HitStates);
        Assert.IsType<SimpleWeaponAttackActionDescription>(sword.AttackActionDescription);
        Assert.Equal(["chop"], Refs.Tools.Get<ToolDescription>("axe")!.View.SoundGathering);
    }

    /// <summary>
    /// Records resolve their references in the constructor, so a bad name fails when the record is
    /// built and not at first use. The first two name an unknown weapon and an unknown behaviour
    /// type; the last two get empty data.
    /// </summary>
    [Fact]
    public void Reference_records_that_name_missing_records_fail_to_build()
    {
        Assert.Throws<KeyNotFoundException>(() => new WeaponItemDescription("x", new() { ["type"] = "weapon", ["weapon"] = "laser" }));
        Assert.Throws<KeyNotFoundException>(() => new EquipItemDescription("x", new() { ["equip_behaviour"] = new Dictionary<string, object?> { ["type"] = "magic" } }));
        Assert.Throws<KeyNotFoundException>(() => new ToolDescription("x", new()));
        Assert.Throws<KeyNotFoundException>(() => new DurabilityEquipBehaviour(new()));
    }

    private static IInventoryCell Cell(CharacterModel character, string tag) =>
        character.Equip.AllCells().Single(c => ((TagInventoryCell)c).Tag == tag);
}
