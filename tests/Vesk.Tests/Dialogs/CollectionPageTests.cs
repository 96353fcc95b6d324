/*
 * Plays the collection page through real drags and clicks and checks both the stored amounts and
 * what the page shows. A test puts stacks into the hero's inventory, opens the page over a
 * collection and drags from a cell to a slot. Cage and OpenCage give three of the tests the same
 * collection of 20 wood and 5 stone, with the reward and the finishing effects recorded in two
 * fields. The remaining test uses a collection of the base instead.
 */
using Vesk.Building.Objects;
using Vesk.App.Flow;
using Vesk.Dialogs.Building;
using Vesk.Dialogs.Pages;
using Vesk.Dialogs.Popup;

namespace Vesk.Tests.Dialogs;

/// <summary>A collection furniture's page: items dropped on its slots, the notices, and finishing it for the reward.</summary>
public sealed class CollectionPageTests : DialogWorld
{
    /// <summary>
    /// One entry for each CompleteFx call, added by the Effects double below.
    /// </summary>
    private readonly List<IReadOnlyList<string>> _effects = [];
    /// <summary>
    /// Raised by the callback that Cage hands over, so it tells how many times the reward was
    /// given.
    /// </summary>
    private int _rewards;

    private CollectionContainer Page => Ui.CollectionContainer;

    [Fact]
    public void Dropping_ten_where_four_are_missing_takes_four_and_leaves_six()
    {
        var cage = Cage();
        // 16 of 20 leaves 4 missing, so of the 10 dragged 4 go in and 6 stay in the stack.
        cage.SetAmount("wood", 16);
        var wood = Put(Hero.Inventories, 0, "wood", 10);
        OpenCage(cage);

        Drag(CellAt(wood), Center(Page.Items[0].Container.RootTransform));

        Assert.Equal((20, 6), (cage.GetAmount("wood"), wood.Stack!.GetAmount()));
        Assert.Equal("ui.collection.complete_notify", Page.Items[0].LastNotice);
        Assert.Equal("<color=#E1D9C5FF>20/20</color>", Page.Items[0].Container.AmountLabel.Text);
    }

    [Fact]
    public void A_part_delivery_shows_what_came_in_and_finishing_gives_the_reward_and_closes()
    {
        var cage = Cage();
        var stone = Put(Hero.Inventories, 1, "stone", 3);
        Put(Hero.Inventories, 2, "wood", 20);
        OpenCage(cage);
        Assert.False(Page.FinalizeButton.IsEnabled);
        // The cage asks for two kinds of item, so the third slot has nothing to show and stays
        // hidden.
        Assert.False(Page.Items[2].Container.Root.ActiveSelf);

        // 3 of the 5 stone: the slot stays short, so the notice gives the amount that came in and
        // not the completion text.
        Drag(CellAt(stone), Center(Page.Items[1].Container.RootTransform));
        Assert.Equal("+3 item.stone.name", Page.Items[1].LastNotice);
        Assert.True(stone.IsEmpty());
        Assert.Equal("<color=#c83223ff>3</color><color=#E1D9C5FF>/5</color>", Page.Items[1].Container.AmountLabel.Text);

        // The first drag emptied this cell, so it can be filled again; 3 and 2 make the 5 stone
        // needed.
        Put(Hero.Inventories, 1, "stone", 2);
        Drag(CellAt(Carried(1)), Center(Page.Items[1].Container.RootTransform));
        Drag(CellAt(Carried(2)), Center(Page.Items[0].Container.RootTransform));
        // Enabled only now that both kinds are complete, 20 wood and 5 stone.
        Assert.True(Page.FinalizeButton.IsEnabled);

        Click(Center(Page.FinalizeButton.ButtonRoot.GetComponent<Vesk.Engine.Ui.RectTransform>()!), pause: 40);
        // One click gives the reward once, closes the dialog and reports to the effects once.
        Assert.Equal(1, _rewards);
        Assert.False(Presenter.IsShown);
        Assert.Single(_effects);
    }

    [Fact]
    public void A_collection_of_the_base_takes_what_it_misses_through_its_page()
    {
        var description = new Vesk.Building.BuildingCollectionDescription("ravencage", new Dictionary<string, object?>
        {
            ["collections"] = new Dictionary<string, object?> { ["wood"] = 4L, ["stone"] = 2L },
            ["view"] = new Dictionary<string, object?> { ["name"] = "builder.ravencage.name" },
        });
        var cage = new Vesk.Building.BuildingCollection(description);
        // Empty data means nothing has been delivered yet, so all 4 wood are missing and 6 of the
        // 10 remain.
        cage.AttachData("cage", new Dictionary<string, object?>());
        var wood = Put(Hero.Inventories, 0, "wood", 10);
        // No "collection_controller" is passed here, so the page also has to work without one.
        Open(popup => popup.ShowInventory(new DialogParams("collection", new Dictionary<string, object?> { ["collection"] = cage })));
        Assert.Equal("builder.ravencage.name", Page.TitleLabel.Text);

        Drag(CellAt(wood), Center(Page.Items[0].Container.RootTransform));

        Assert.Equal((4, 6), (cage.GetAmount("wood"), wood.Stack!.GetAmount()));
        Assert.Equal("ui.collection.complete_notify", Page.Items[0].LastNotice);
    }

    [Fact]
    public void Away_from_home_the_slots_take_nothing_and_finishing_is_off()
    {
        Game.IsInsideHomeLocation = false;
        var cage = Cage();
        cage.SetAmount("wood", 20);
        // Both kinds are now full, which at home would enable finishing, so it is the location
        // that keeps the button off.
        cage.SetAmount("stone", 5);
        var wood = Put(Hero.Inventories, 0, "wood", 10);
        OpenCage(cage);
        Drag(CellAt(wood), Center(Page.Items[0].Container.RootTransform));
        Assert.Equal(10, wood.Stack!.GetAmount());
        Assert.False(Page.FinalizeButton.IsEnabled);
        Assert.Equal("<color=#E1D9C5FF>20/20</color>", Page.Items[0].Container.AmountLabel.Text);
    }

    /// <summary>
    /// The order of the items sets the slots the tests drag to: wood is Items[0] and stone is
    /// Items[1].
    /// </summary>
    private MemoryCollection Cage() => new("ravencage", "builder.ravencage.name", null, [new("wood", 20), new("stone", 5)], () => _rewards++);

    /// <summary>
    /// The page gets its collection and its effects by these two keys of the dialog's parameters.
    /// </summary>
    private void OpenCage(MemoryCollection cage) => Open(popup => popup.ShowInventory(new DialogParams("collection", new Dictionary<string, object?>
    {
        ["collection"] = cage,
        ["collection_controller"] = new Effects(_effects),
    })));

    /// <summary>
    /// Writes into the list it is given, so the test sees the calls in its own field.
    /// </summary>
    private sealed class Effects(List<IReadOnlyList<string>> calls) : ICollectionEffects
    {
        public void CompleteFx(IReadOnlyList<string> completedItems) => calls.Add(completedItems);
    }
}
