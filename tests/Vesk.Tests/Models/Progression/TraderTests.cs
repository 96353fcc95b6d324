/*
 * Tests the three traders: how deals are rolled, when a deal can be made, and what becomes of
 * goods left in the exchange cell. Most tests fix a deal with DealFor, put the price into the
 * trader's InventoryCell and then look at CanTrade, Trade and the hero's bags. The save tests copy
 * SaveRoot through the binary format, sometimes edit the copy, and build a new player from it.
 */
using Vesk.Content.Scripts;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;
using Vesk.Tests.Models.PlayerRoot;
using Vesk.Documents;

namespace Vesk.Tests.Models.Progression;

public sealed class TraderTests : GameWorld
{
    [Fact]
    public void A_roll_gives_the_three_traders_three_different_deals()
    {
        // The roll is random, so a single pass could give three different deals by luck; twenty
        // passes make a repeated deal likely to show.
        for (var i = 0; i < 20; i++)
        {
            Player.Traders.RollRecipes();
            var ids = Player.Traders.Traders.Select(trader => trader.CurrentRecipe!.Id).ToList();
            Assert.Equal(3, ids.Distinct().Count());
        }
    }

    [Fact]
    public void With_one_weighted_deal_trader_one_gets_it_and_the_others_the_first_deal()
    {
        // Only b carries a weight. Trader one takes it, which leaves no weighted deal, so the
        // other two both fall back to a, the first entry. The description has to be replaced
        // before the new player is built.
        Refs.Trader = new TraderDescription(Vesk.Content.Raw.RawJson.ParseObject("""
            {"inventory": "trader_exchange", "recipes": {
              "a": {"price": {"stack": "stone", "amount": 1}, "reward": {"stack": "wood", "amount": 1}},
              "b": {"price": {"stack": "stone", "amount": 1}, "reward": {"stack": "wood", "amount": 1}, "weight": 5},
              "c": {"price": {"stack": "stone", "amount": 1}, "reward": {"stack": "wood", "amount": 1}}}}
            """));
        var traders = NewPlayer(new Dictionary<string, object?>()).Traders;
        traders.RollRecipes();
        Assert.Equal(["b", "a", "a"], traders.Traders.Select(trader => trader.CurrentRecipe!.Id));
    }

    [Fact]
    public void A_deal_is_made_once_per_roll()
    {
        var trader = DealFor("1", "meat_for_water");
        Assert.False(trader.CanTrade());
        // Two roasts are the whole price, so the trade empties the cell, gives two waterskins and
        // raises TradeCount to 1.
        trader.InventoryCell!.Add(Stack("meat_cooked", 2));
        Assert.True(trader.CanTrade());
        trader.Trade();
        Assert.Equal((2, 0, 1), (Hero.Inventories.StackAmount("waterskin"), trader.Inventories!.StackAmount("meat_cooked"), trader.TradeCount));

        // The full price is there again, so the count of trades already made is what refuses this
        // one. Trade then logs a warning and hands over nothing.
        trader.InventoryCell.Add(Stack("meat_cooked", 2));
        Assert.False(trader.CanTrade());
        trader.Trade();
        Assert.Contains("Trade attempt made when trade not possible", Warnings);
        Assert.Equal(2, Hero.Inventories.StackAmount("waterskin"));
    }

    [Fact]
    public void No_deal_without_the_whole_price_or_room_for_the_whole_reward()
    {
        var trader = DealFor("2", "stone_for_bomb");
        // Nine stones are one short of the price of ten. The stack is taken out and replaced, so
        // the cell then holds exactly ten.
        trader.InventoryCell!.Add(Stack("stone", 9));
        Assert.False(trader.CanTrade());
        trader.Inventories!.RemoveStack(trader.InventoryCell);
        trader.InventoryCell.Add(Stack("stone", 10));
        Assert.True(trader.CanTrade());

        // Every bag cell is filled with wood, which leaves the reward no room while the ten stones
        // still lie in the exchange cell. ToList fixes the list of cells before the loop changes
        // them.
        foreach (var cell in Hero.Inventories.AllCells().ToList())
        {
            if (!cell.IsEmpty())
            {
                Hero.Inventories.RemoveStack(cell);
            }

            cell.Add(Stack("wood", 40));
        }

        Assert.False(trader.CanTrade());
    }

    [Fact]
    public void What_was_left_in_the_exchange_cell_goes_back_to_the_player_when_the_deal_goes()
    {
        var trader = DealFor("1", "meat_for_water");
        // One roast is only half the price, so it can only be given back, not traded.
        trader.InventoryCell!.Add(Stack("meat_cooked", 1));
        Player.Traders.ClearRecipes();
        Assert.Null(trader.CurrentRecipe);
        Assert.Equal(1, Hero.Inventories.StackAmount("meat_cooked"));

        // With the bags full it waits in the inbox instead.
        trader = DealFor("1", "meat_for_water");
        trader.InventoryCell!.Add(Stack("meat_cooked", 1));
        foreach (var cell in Hero.Inventories.AllCells().Where(cell => cell.IsEmpty()).ToList())
        {
            cell.Add(Stack("wood", 40));
        }

        // The roast returned in the first half still lies in the bags and could take in another
        // one. Raising its amount closes that last place.
        foreach (var cell in Hero.Inventories.AllCells().Where(cell => cell.Stack?.Id == "meat_cooked").ToList())
        {
            cell.Stack!.ChangeAmount(9);
        }

        // Rolling replaces the deal and so gives the cell back, just as clearing does.
        Player.Traders.RollRecipes();
        Assert.Equal(("meat_cooked", 1), (Player.Inbox.Single().StackID, Player.Inbox.Single().Count));
    }

    [Fact]
    public void The_exchange_cell_is_saved_with_its_deal()
    {
        var trader = DealFor("3", "berries_for_root");
        trader.InventoryCell!.Add(Stack("berries", 4));
        // The new player is built from the saved data alone, so the four berries and the deal must
        // both have been written to the save.
        var copy = Copy(SaveRoot);
        var loaded = NewPlayer(copy).Traders.Trader("3");
        Assert.Equal(("berries_for_root", 0), (loaded.CurrentRecipe!.Id, loaded.TradeCount));
        Assert.Equal(4, loaded.Inventories!.StackAmount("berries"));
        Assert.Null(Player.Traders.Trader("1").CurrentRecipe);
    }

    [Fact]
    public void A_saved_deal_the_data_no_longer_has_is_dropped_and_its_cell_given_back()
    {
        DealFor("2", "meat_for_water").InventoryCell!.Add(Stack("meat_cooked", 3));
        var copy = Copy(SaveRoot);
        // The path to one trader's record in the save is player, trader, traders and then the
        // trader's id.
        var traders = (Dictionary<string, object?>)((Dictionary<string, object?>)((Dictionary<string, object?>)copy["player"]!)["trader"]!)["traders"]!;
        ((Dictionary<string, object?>)traders["2"]!)["recipe"] = "retired_deal";
        var before = Hero.Inventories.StackAmount("meat_cooked");

        var loaded = NewPlayer(copy);
        Assert.Null(loaded.Traders.Trader("2").CurrentRecipe);
        Assert.Contains(Warnings, warning => warning.Contains("retired_deal", StringComparison.Ordinal));
        // Dropping the unknown deal must not lose its price: the three roasts are added to those
        // the hero already carried.
        Assert.Equal(before + 3, loaded.Character.Inventories.StackAmount("meat_cooked"));
    }

    [Fact]
    public void A_save_of_the_single_trader_layout_moves_its_deal_to_trader_one()
    {
        var copy = Copy(SaveRoot);
        var saved = (Dictionary<string, object?>)((Dictionary<string, object?>)copy["player"]!)["trader"]!;
        // In the single trader layout the deal and its count sit directly on the trader node,
        // beside the traders record and not inside it.
        saved["recipe"] = "stone_for_bomb";
        saved["trade_count"] = 1;
        var loaded = NewPlayer(copy).Traders;
        Assert.Equal(("stone_for_bomb", 1), (loaded.Trader("1").CurrentRecipe!.Id, loaded.Trader("1").TradeCount));
        Assert.False(loaded.Trader("1").CanTrade());
        // Loading changes the very dictionary it is given: the old recipe field is blank once the
        // deal has moved.
        Assert.Equal(string.Empty, saved["recipe"]);
    }

    [Fact]
    public void The_trader_keywords_roll_clear_and_test()
    {
        // This question comes before any roll in the test, yet the answer is 1 and trader two
        // holds a deal afterwards. Rolling first would hide that.
        Assert.Equal(1, Eval("""{"type": "trader.has_recipe", "trader": "2"}"""));
        Assert.NotNull(Player.Traders.Trader("2").CurrentRecipe);
        Eval("""{"type": "trader.clear_recipe"}""");
        Assert.All(Player.Traders.Traders, trader => Assert.Null(trader.CurrentRecipe));
        Eval("""{"type": "trader.roll_recipe"}""");
        Assert.All(Player.Traders.Traders, trader => Assert.NotNull(trader.CurrentRecipe));
        // An unknown trader id is an error, not an answer of 0.
        Assert.Throws<KeyNotFoundException>(() => Eval("""{"type": "trader.has_recipe", "trader": "4"}"""));
    }

    [Fact]
    public void Trader_changes_alone_do_not_mark_the_save_dirty()
    {
        var dirty = 0;
        Player.ChangedSignal.Bind(() => dirty++);
        Loop.Update();
        // Signals left over from the setup are flushed and forgotten first, so only the roll and
        // the inbox entry could raise the count.
        dirty = 0;
        Player.Traders.RollRecipes();
        Player.Inbox.Add("wood", 1);
        Loop.Update();
        Assert.Equal(0, dirty);
    }

    /// <summary>
    /// Gives one trader a named deal with no trades made yet, which keeps the random roll out of
    /// the test.
    /// </summary>
    private TraderModel DealFor(string id, string recipe)
    {
        var trader = Player.Traders.Trader(id);
        trader.SetRecipe(recipe, 0);
        return trader;
    }

    private static double Eval(string json) => ScriptNode.Build(Vesk.Content.Raw.RawJson.Parse(json), ScriptNode.False).Eval(GameStateAccess.DefaultContext());

    /// <summary>
    /// Writing and reading back gives dictionaries separate from the live save, so a test can edit
    /// the copy without touching the running player.
    /// </summary>
    private static Dictionary<string, object?> Copy(Dictionary<string, object?> root) =>
        (Dictionary<string, object?>)Vesk.Documents.VeskBinaryFormat.Read(Vesk.Documents.VeskBinaryFormat.Write(root))!;
}
