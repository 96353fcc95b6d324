/*
 * Checks the game's real content instead of small records written for a test. One test walks
 * through the stacks and looks up the item, view and English text of each. The other two make a
 * character with the random draws held at one end, then let it eat, drink and equip, or die. Exact
 * amounts are expected, so a change to the content can break these tests without any change to the
 * code.
 */
using System.Numerics;
using Vesk.Content.Raw;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Models.Items;
using Vesk.Tests.Content;

namespace Vesk.Tests.Models;

/// <summary>The authored stacks, items, weapons, tools, effects and the player's avatar, played through.</summary>
public sealed class ShippedModelContentTests : ModelWorld
{
    /// <summary>
    /// Asks the base class for the shipped content, on which all the numbers below depend.
    /// </summary>
    public ShippedModelContentTests()
        : base(shippedContent: true)
    {
    }

    [Fact]
    public void Every_stack_has_an_item_and_a_view_and_every_view_term_has_a_text()
    {
        var english = RawJson.ParseObject(ContentFiles.LoadText("Langs/LangEn"));
        var stacks = Refs.GetNode("inventory_stacks")!;
        foreach (var id in stacks.Keys)
        {
            var stack = InventoryStackFactory.Create(id);
            var item = Refs.Items.Get<ItemDescription>(id)!;
            var view = Refs.InventoryStackViews.Get<InventoryStackView>(id)!;
            // The term is passed as the message too, so a failure names the missing text.
            Assert.True(english.ContainsKey(view.NameTerm), view.NameTerm);
            Assert.True(english.ContainsKey(view.DescTerm), view.DescTerm);
            Assert.All(view.Stats, row => Assert.True(english.ContainsKey(row.Term), row.Term));
            // An empty button text means there is nothing to translate, so it is skipped.
            if (view.UseBehaviourButtonText.Length > 0)
            {
                Assert.True(english.ContainsKey(view.UseBehaviourButtonText), view.UseBehaviourButtonText);
            }

            // One of these tags is enough to demand an item that can be equipped.
            if (stack.Tags.Overlaps(["weapon", "head", "chest", "backpack", "quick"]))
            {
                Assert.IsAssignableFrom<EquipItemDescription>(item);
            }
        }
    }

    [Fact]
    public void The_player_starts_with_a_kit_to_survive_and_can_use_it()
    {
        // The draw is fixed before the character is made, so anything drawn while making it takes
        // the top value.
        GlobalRandom(max: true);
        var hero = NewCharacter();
        State.Character = hero;
        Assert.Equal(10, hero.Stats["armor"]!.Amount);
        Assert.Equal("stone_axe", hero.Weapon!.Id);
        foreach (var id in new[] { "berries", "waterskin", "meat_cooked", "wood", "stone", "stone_pickaxe", "spear", "torch", "backpack_small" })
        {
            Assert.True(hero.Inventories.StackAmount(id) > 0, id);
        }

        // Put the backpack on, eat the roast and drink.
        var pack = hero.Inventories.AllCells().Single(c => c.Stack?.Id == "backpack_small");
        var slot = hero.Equip.AllCells().Single(c => ((TagInventoryCell)c).Tag == "backpack");
        // The slot is found by its tag, and once the pack is worn the hero's inventories count 18
        // cells.
        hero.Inventories.DragItemTo(pack, slot);
        Assert.Equal(18, hero.Inventories.CellsCount());

        // Both stats are set away from their ends, so the effect of the meal is not cut off by a
        // limit.
        hero.Stats["health"]!.Amount = 50;
        hero.Stats["hunger"]!.Amount = 60;
        var meat = hero.Inventories.AllCells().Single(c => c.Stack?.Id == "meat_cooked");
        var before = meat.Stack!.GetAmount();
        meat.Stack.UseScript.Eval(new UseStackContext(hero, meat));
        // Eating takes 20 off hunger at once and uses up one roast.
        Assert.Equal(40, hero.Stats["hunger"]!.Amount);
        Assert.Equal(before - 1, hero.Inventories.StackAmount("meat_cooked"));
        Advance(10);
        // Healing comes over time: after ten seconds this step has brought health from 50 to 65.
        hero.Effects.Step(hero);
        Assert.Equal(65, hero.Stats["health"]!.Amount);

        var water = hero.Inventories.AllCells().First(c => c.Stack?.Id == "waterskin");
        hero.Stats["thirst"]!.Amount = 30;
        water.Stack!.UseScript.Eval(new UseStackContext(hero, water));
        Assert.Equal(5, hero.Stats["thirst"]!.Amount);
    }

    [Fact]
    public void The_player_dies_and_leaves_everything_on_the_body()
    {
        GlobalRandom(max: false);
        var hero = NewCharacter();
        // Counted before the blow, because death empties both the bags and the worn slots.
        var carried = hero.Inventories.OccupiedCellsCount();
        var worn = hero.Equip.OccupiedCellsCount();
        var armor = Refs.Items.Get<EquipItemDescription>("leather_armor")!;
        Assert.Equal(1, armor.DurabilityPrice);

        hero.Hit(150, Vector3.Zero, DamageSource.MOB, Refs.Weapons.Get<Vesk.Models.Equipment.WeaponDescription>("claws"), 0, null, hero.Name);
        Assert.True(hero.IsDead);
        // The loot inventory is chosen by the number of stacks it must hold, carried and worn
        // together.
        Assert.Equal(CharacterModel.GuessInventoryId(carried + worn), hero.Inventories["loot"].Id);
        Assert.Equal(carried + worn, hero.Inventories.OccupiedCellsCount());
        Assert.Equal(0, hero.Equip.OccupiedCellsCount());
        // With nothing left on the body, the armour stat is back to zero.
        Assert.Equal(0, hero.Stats["armor"]!.Amount);
    }

    /// <summary>
    /// Replaces the shared random draw with one end of its range. The replacement is static and
    /// stays until something sets it again. The full name is needed because this method has the
    /// same name as the class.
    /// </summary>
    private static void GlobalRandom(bool max) => Vesk.Content.Scripts.GlobalRandom.Range = (min, top) => max ? top : min;
}
