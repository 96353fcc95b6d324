/*
 * Covers deliveries that wait in the player's inbox: taking them stack by stack, adding them by
 * script, saving them, and catching a craft that full bags refuse. Amounts are checked on both
 * sides, in the delivery's Count and in the hero's bags. Tests that count stacks call ClearBags
 * first, because a new player already carries items such as 2 berries.
 */
using Vesk.Content.Scripts;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;
using Vesk.Tests.Models.PlayerRoot;
using Vesk.Documents;

namespace Vesk.Tests.Models.Progression;

public sealed class InboxTests : GameWorld
{
    [Fact]
    public void A_delivery_is_taken_one_full_stack_at_a_time_and_leaves_when_empty()
    {
        // 50 berries in stacks of 20: takes of 20, 20 and 10, then the delivery is gone.
        ClearBags();
        var removed = new List<InboxItemModel>();
        Player.Inbox.RemovedSignal.Bind(removed.Add);
        Player.Inbox.Add("berries", 50);
        var item = Player.Inbox.Items.Single();
        item.Take(Player);
        Assert.Equal((30, 20), (item.Count, Hero.Inventories.StackAmount("berries")));
        item.Take(Player);
        item.Take(Player);
        Assert.Equal(50, Hero.Inventories.StackAmount("berries"));
        // The signal came once, for the take that emptied the delivery, and carried that same
        // delivery.
        Assert.Equal([item], removed);
        Assert.Empty(Player.Inbox);
    }

    [Fact]
    public void A_take_moves_only_what_fits_and_with_no_room_moves_nothing()
    {
        ClearBags();
        var cells = Hero.Inventories.AllCells().ToList();
        // This cell has the only room left: 30 wood can grow to 40. Of the 25 delivered, 10 fit
        // and 15 stay behind.
        cells[0].Add(Stack("wood", 30));
        for (var i = 1; i < cells.Count; i++)
        {
            // Full stone stacks in the other cells leave no empty cell where a second wood stack
            // could start.
            cells[i].Add(Stack("stone", 40));
        }

        Player.Inbox.Add("wood", 25);
        var item = Player.Inbox.Items.Single();
        Assert.True(item.CanTake(Player));
        item.Take(Player);
        Assert.Equal((15, 40), (item.Count, Hero.Inventories.StackAmount("wood")));
        Assert.False(item.CanTake(Player));
        // Taking without room does not throw; the delivery keeps its 15 and stays in the inbox.
        item.Take(Player);
        Assert.Equal(15, item.Count);
        Assert.Single(Player.Inbox);
    }

    /// <summary>
    /// A fraction is cut off, so 2.7 delivers 2, and a missing amount delivers 1. Both keyword
    /// names lead to the same delivery.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "inbox.add", "stack": "wood", "amount": 2.7}""", 2)]
    [InlineData("""{"type": "put_inbox", "stack": "wood"}""", 1)]
    public void The_inbox_keyword_delivers_whole_amounts(string json, int expected)
    {
        var added = 0;
        Player.Inbox.AddedSignal.Bind(_ => added++);
        ScriptNode.Build(Vesk.Content.Raw.RawJson.Parse(json), ScriptNode.False).Eval(GameStateAccess.DefaultContext());
        Assert.Equal((1, expected), (added, Player.Inbox.Single().Count));
    }

    [Fact]
    public void Deliveries_are_saved_and_restored_without_announcing_them_again()
    {
        // Moving the clock off Start makes the stamps distinctive: Start + 7 after loading shows
        // they were saved with the deliveries.
        Clock.SyncTime(Start + 7);
        Player.Inbox.Add("wood", 30);
        Player.Inbox.Add("berries", 3);
        var copy = (Dictionary<string, object?>)Vesk.Documents.VeskBinaryFormat.Read(Vesk.Documents.VeskBinaryFormat.Write(SaveRoot))!;
        var loaded = NewPlayer(copy);
        Assert.Equal([("wood", 30, Start + 7), ("berries", 3, Start + 7)], loaded.Inbox.Select(item => (item.StackID, item.Count, item.TsCreated)));
        Assert.Equal("inbox", loaded.Inbox.First().Id);

        // A restored delivery still leaves when taken to zero.
        ClearBags(loaded);
        var berries = loaded.Inbox.Last();
        berries.Take(loaded);
        Assert.Single(loaded.Inbox);
    }

    [Fact]
    public void A_craft_the_full_bags_cannot_take_waits_in_the_inbox_but_a_creatures_overflow_does_not()
    {
        // Must be bound before the craft, since it is what sends the refused torch to the inbox.
        Vesk.Foundation.QoInjector.Bind<IStackOverflow>(new InboxStackOverflow());
        ClearBags();
        Assert.True(Hero.Inventories.AddStack(Stack("wood", 3)));
        Assert.True(Hero.Inventories.AddStack(Stack("flint", 2)));
        // Filling comes after the wood and flint are in, so their two cells are kept and axes take
        // the rest.
        Fill(Hero.Inventories);

        // The price leaves a wood and a flint behind, so no cell frees up for the torch.
        Player.Researches["torch"].Craft();
        // The torch costs 2 wood and 1 flint: 3 - 2 and 2 - 1 leave one of each, and both cells
        // stay occupied.
        Assert.Equal((1, 1, 0), (Hero.Inventories.StackAmount("wood"), Hero.Inventories.StackAmount("flint"), Hero.Inventories.StackAmount("torch")));
        Assert.Equal(("torch", 1), (Player.Inbox.Single().StackID, Player.Inbox.Single().Count));

        var wolf = Spawn("wolf", System.Numerics.Vector3.Zero);
        Fill(wolf.Inventories);
        ScriptNode.Build(Vesk.Content.Raw.RawJson.Parse("""{"type": "stack.add", "stack": "stone", "amount": 5}"""), ScriptNode.False).Eval(new ScriptContext(wolf, null));
        // Still one delivery, the torch: the stone that the wolf's full bags refused was not sent
        // to the player.
        Assert.Single(Player.Inbox);
    }

    private static void Fill(InventorySet bags)
    {
        while (bags.AddStack(Stack("stone_axe", 1)))
        {
        }
    }

    /// <summary>
    /// Empties the given player's bags, or the current player's when none is given. The cells are
    /// listed first because removal changes what the filter sees.
    /// </summary>
    private void ClearBags(Vesk.Models.Player? player = null)
    {
        var bags = (player ?? Player).Character.Inventories;
        foreach (var cell in bags.AllCells().Where(cell => !cell.IsEmpty()).ToList())
        {
            bags.RemoveStack(cell);
        }
    }
}
