/*
 * Checks what a slot's container displays for the stack in its cell. Tests put stacks in the
 * hero's cells, open the stats tab and look the container up through ViewModel.Slots, keyed by
 * cell. The drag test also holds the mouse between frames to see the slot mid-drag.
 */
using Vesk.Dialogs.Popup;
using Vesk.Dialogs.Stacks;
using Vesk.Models.Inventories;

namespace Vesk.Tests.Dialogs;

/// <summary>How a cell shows its stack: the count, the wear bar and the look while dragged.</summary>
public sealed class StackDecorationTests : DialogWorld
{
    [Fact]
    public void Only_a_counted_stack_that_holds_more_than_one_shows_its_count()
    {
        var wood = Put(Hero.Inventories, 0, "wood", 1);
        var pack = Put(Hero.Inventories, 1, "backpack_small", 1);
        Open(popup => popup.ShowInventory(InventoryTab.Stats));
        Assert.True(ViewModel.Slots[wood].Container.CountLabel!.SceneObject.ActiveSelf);
        Assert.False(ViewModel.Slots[pack].Container.CountLabel!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0.2, false)]
    [InlineData(0.19, true)]
    public void A_worn_stack_turns_its_bar_red_below_a_fifth(double share, bool broken)
    {
        var cell = Put(Hero.Inventories, 0, "stone_axe", 1);
        var axe = (DurabilityInventoryStack)cell.Stack!;
        // The method takes a change, not a new value. For a maximum of 100 and a share of 0.19 it
        // is 19 - 100 = -81, which leaves 19.
        Hero.Inventories.ChangeStackDurability(cell, (int)Math.Round(axe.MaxDurability * share) - axe.MaxDurability);
        Open(popup => popup.ShowInventory(InventoryTab.Stats));
        var bar = ViewModel.Slots[cell].Container.DurabilityBar!;
        Assert.Equal(broken ? DurabilityStackController.BrokenColor : DurabilityStackController.NormalColor, bar.Color);
        // Compared to three decimals, since the fill is a fraction.
        Assert.Equal((float)axe.Durability / axe.MaxDurability, bar.FillAmount, 3);
    }

    [Fact]
    public void While_dragged_an_equipment_slot_shows_its_empty_look_and_hides_the_wear_bar()
    {
        Open(popup => popup.ShowInventory(InventoryTab.Stats));
        var weapon = Inventory.GetWeaponCell();
        // Added after the popup opened, so the slot must pick up the spear while on show.
        weapon.Add(Stack("spear", 1));
        var container = ViewModel.Slots[weapon].Container;
        Assert.True(container.DurabilityGo!.ActiveSelf);

        var from = CellAt(weapon);
        // The button stays down through both moves, so the checks below see the drag in progress;
        // the release then brings the bar back.
        Mouse(from, true);
        Mouse(from + new System.Numerics.Vector2(40, 40), true);
        Mouse(from + new System.Numerics.Vector2(80, 80), true);
        Assert.Same(container.IconDefaultSprite, container.Icon.Sprite);
        Assert.Equal(1f, container.Icon.Transform.LocalScale.X);
        Assert.False(container.DurabilityGo.ActiveSelf);
        Mouse(from + new System.Numerics.Vector2(80, 80), false);
        Assert.True(container.DurabilityGo.ActiveSelf);
    }
}
