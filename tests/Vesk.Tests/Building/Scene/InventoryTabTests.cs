/*
 * Checks one entry of the inventory tab by hand-building its scene objects, binding it to a bag
 * cell through Init and reading back what it shows.
 */
using Vesk.Building.Panels;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Tests.Building.Scene;

/// <summary>The build panel's Inventory tab: an entry for each crafted piece the bags hold.</summary>
public sealed class InventoryTabTests : BuilderSceneWorld
{
    [Fact]
    public void A_crafted_campfire_in_the_bags_shows_its_picture_and_count_and_can_be_drafted()
    {
        Carry("campfire", 2);
        // The entry is bound to the bag cell itself, not to an item id, so the test looks up the
        // cell that Carry filled.
        var cell = Player.Character.Inventories.AllCells().First(c => c.Stack?.Id == "campfire");
        var obj = new SceneObject("Item0");
        var entry = obj.AddComponent<InventoryPanelItemController>();
        entry.RootGo = obj;
        entry.Icon = new SceneObject("Icon").AddComponent<Image>();
        entry.Count = new SceneObject("Count").AddComponent<Label>();
        entry.SpriteOf = key => new Sprite(key, new UiTexture(4, 4, new byte[64]), new Rect(0, 0, 4, 4));

        entry.Init(new Selection<InventoryPanelItemController>(), cell);

        Assert.False(entry.IsEmpty);
        Assert.True(obj.ActiveSelf);
        Assert.Equal("stack:campfire", entry.Icon.Sprite?.Name);
        Assert.Equal("2", entry.Count.Text);
        Assert.Equal("campfire", entry.GradeView?.BaseStucture);
    }
}
