/*
 * Checks that CharacterModelView reports equipment changes, durability changes and body part ids
 * for a character's worn items. The view subscribes to the character's equipment, so the tests
 * change the model and read what the view passes on.
 */
using Vesk.Models.Characters;
using Vesk.Models.Inventories;

namespace Vesk.Tests.Models;

public sealed class CharacterModelViewTests : ModelWorld
{
    [Fact]
    public void The_view_follows_what_is_put_on_and_its_durability_until_it_comes_off()
    {
        var hero = NewCharacter();
        using var view = new CharacterModelView(hero);
        var changed = new List<string>();
        var durability = new List<DurabilityParams?>();
        view.OnEqipmentChanged += cell => changed.Add(cell.Tag);
        view.EqipmentDurability.Selected += (_, _, item) => durability.Add(item);

        var chest = view.GetEquipCell("chest");
        // The cell stores a clone of the stack, so the armour to wear down is read back from the
        // cell below.
        chest.Add(InventoryStackFactory.Create("armor"));
        Assert.Equal(["chest"], changed);
        var armor = (DurabilityInventoryStack)chest.Stack!;
        armor.ChangeDurability(-3);
        Assert.Equal(new DurabilityParams("chest", armor, 10, 7), durability.Single());

        // Taking the armour off ends its tracking: the next durability change adds no entry, while
        // the removal itself reports "chest" a second time.
        hero.Equip.RemoveStack(chest);
        armor.ChangeDurability(-3);
        Assert.Single(durability);
        Assert.Equal(["chest", "chest"], changed);

        // The axe was worn before the view was made; it is followed too.
        ((DurabilityInventoryStack)view.GetEquipCell("weapon").Stack!).ChangeDurability(-1);
        Assert.Equal("weapon", durability[^1]!.Type);

        // Assigning the same item twice raises Selected both times: one armour entry, one axe
        // entry and these two make 4.
        view.EqipmentDurability.Item = durability[^1];
        view.EqipmentDurability.Item = durability[^1];
        Assert.Equal(4, durability.Count);
    }

    [Fact]
    public void Body_parts_come_from_the_worn_item_or_the_empty_slot()
    {
        var hero = NewCharacter();
        using var view = new CharacterModelView(hero);
        Assert.Equal(0, view.GetBodypartId("weapon"));
        Assert.Equal(-1, view.GetBodypartId("chest"));
        // The id depends on whether the slot is filled: the weapon slot gives 0 with the axe and 3
        // when bare, the chest -1 when bare and 7 with armour.
        hero.Equip.RemoveStack(view.GetEquipCell("weapon"));
        Assert.Equal(3, view.GetBodypartId("weapon"));
        view.GetEquipCell("chest").Add(InventoryStackFactory.Create("armor"));
        Assert.Equal(7, view.GetBodypartId("chest"));
        Assert.Throws<KeyNotFoundException>(() => view.GetEquipCell("hat"));
    }
}
