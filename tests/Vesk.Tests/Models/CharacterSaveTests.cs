/*
 * Checks that a character written to the binary save format and read into a new model has the same
 * state, and that loading raises no events and applies no equipment bonus twice. The character
 * writes into a root dictionary under "hero"; that dictionary goes through VeskBinaryFormat and is
 * attached to a second CharacterModel. A second test covers saved keys the model does not declare.
 */
using System.Numerics;
using Vesk.App.Data;
using Vesk.Models.Characters;
using Vesk.Models.Effects;
using Vesk.Models.Inventories;
using Vesk.Documents;

namespace Vesk.Tests.Models;

public sealed class CharacterSaveTests : ModelWorld
{
    [Fact]
    public void A_fully_equipped_character_comes_back_equal_through_the_save_format_without_wearing_anything_twice()
    {
        var root = new Dictionary<string, object?>();
        var hero = NewCharacter(root: root);
        // The backpack has to be worn first, because wearing it is what creates the "backpack"
        // inventory filled a few lines below.
        Cell(hero, "backpack").Add(Stack("backpack", 1));
        Cell(hero, "chest").Add(InventoryStackFactory.Create("armor"));
        Cell(hero, "quick").Add(Stack("potion", 4));
        ((DurabilityInventoryStack)Cell(hero, "weapon").Stack!).ChangeDurability(-2);
        ((DurabilityInventoryStack)Cell(hero, "chest").Stack!).ChangeDurability(-3);
        hero.Inventories["backpack"].Cells[2].Add(Stack("stone", 33));
        hero.Effects.Add(new DigestEffect(new() { ["health"] = 8, ["ticks"] = 4 }));
        hero.Stats["health"]!.Amount = 64;
        hero.SetRunning(true);
        Advance(90);
        hero.Update();
        hero.Move(new Vector3(4, 9, -2), new Vector3(0, 90, 0));
        hero.MarkPositionInited();
        Assert.Equal(5, hero.Stats["armor"]!.Amount);

        var bytes = VeskBinaryFormat.Write(root);
        var copy = VeskBinaryFormat.Read(bytes)!;
        var loaded = new CharacterModel("human");
        var inventoriesAdded = 0;
        // The handlers are bound before AttachData so that anything raised while loading is
        // counted. Worn items and saved inventories must be restored without passing through the
        // add path.
        loaded.Inventories.InventoryAdded += (_, _) => inventoriesAdded++;
        loaded.Equip.InventoryAdded += (_, _) => inventoriesAdded++;
        var created = 0;
        loaded.Stats["poison"]!.AmountChangedSignal.Bind((_, _) => created++);
        loaded.AttachData("hero", copy);

        Assert.Equal(0, inventoriesAdded);
        Assert.Equal(0, created);
        Assert.Equal((hero.Name, hero.Seed, hero.TsCreate, hero.IsPlayerBody), (loaded.Name, loaded.Seed, loaded.TsCreate, loaded.IsPlayerBody));
        // The move gave a height of 9, but the loaded position has 0: the vertical part of a
        // position does not come back.
        Assert.Equal((new Vector3(4, 0, -2), new Vector3(0, 90, 0), true), (loaded.Position, loaded.Rotation, loaded.IsPositionInited));
        Assert.Equal(hero.Inventories.Select(i => i.Key + ":" + i.Id), loaded.Inventories.Select(i => i.Key + ":" + i.Id));
        Assert.Equal(Ids(hero.Inventories), Ids(loaded.Inventories));
        Assert.Equal(Amounts(hero.Inventories), Amounts(loaded.Inventories));
        Assert.Equal(Ids(hero.Equip), Ids(loaded.Equip));
        Assert.Equal(Durabilities(hero), Durabilities(loaded));
        Assert.Equal(Amounts(hero.Equip), Amounts(loaded.Equip));
        foreach (var stat in new[] { "health", "armor", "hunger", "thirst", "poison", "speed" })
        {
            Assert.Equal(hero.Stats[stat]!.Amount, loaded.Stats[stat]!.Amount);
        }

        // Armour gives 5 while worn. If loading applied the bonus on top of the saved amount, this
        // would read 10.
        Assert.Equal(5, loaded.Stats["armor"]!.Amount);
        Assert.Equal(["digest"], loaded.Effects.Select(e => e.Id));
        Assert.Equal("player", loaded.Avatar!.Id);
        Assert.Equal("axe", loaded.Weapon!.Id);
        // The loaded model works directly on copy, so equal bytes show that attaching neither
        // added, dropped nor altered a saved value.
        Assert.Equal(bytes, VeskBinaryFormat.Write(copy));

        // What was worn before the save counts once after it: taking the armour off removes its bonus.
        loaded.Equip.RemoveStack(Cell(loaded, "chest"));
        Assert.Equal(0, loaded.Stats["armor"]!.Amount);
        Assert.Equal(14, loaded.Inventories.CellsCount());
    }

    [Fact]
    public void Saved_keys_that_nothing_declares_are_dropped_on_load()
    {
        var root = new Dictionary<string, object?>();
        NewCharacter(root: root);
        // This is the character's live data, not a snapshot. Loading from the same root removes
        // unknown keys from this very dictionary, at the top level and inside "stats", which is
        // why the assertions can look at data afterwards.
        var data = (Dictionary<string, object?>)root["hero"]!;
        data["stale"] = 1;
        ((Dictionary<string, object?>)data["stats"]!)["mana"] = new Dictionary<string, object?> { ["amount"] = 5.0 };
        var loaded = new CharacterModel("human");
        loaded.AttachData("hero", root);
        Assert.False(data.ContainsKey("stale"));
        Assert.False(((Dictionary<string, object?>)data["stats"]!).ContainsKey("mana"));
    }

    /// <summary>
    /// Empty cells and stacks without durability give -1, so the array keeps one entry per cell and
    /// two characters can be compared slot by slot.
    /// </summary>
    private static int[] Durabilities(CharacterModel character) =>
        character.Equip.AllCells().Select(c => (c.Stack as DurabilityInventoryStack)?.Durability ?? -1).ToArray();

    /// <summary>
    /// Single makes a missing or duplicated tag fail the test at once.
    /// </summary>
    private static IInventoryCell Cell(CharacterModel character, string tag) =>
        character.Equip.AllCells().Single(c => ((TagInventoryCell)c).Tag == tag);
}
