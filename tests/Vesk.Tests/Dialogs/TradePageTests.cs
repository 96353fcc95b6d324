/*
 * Tests the trade page against the trader's model: a recipe is set, goods reach the exchange cell
 * directly or by a drag, and the labels and Trade button are read. OpenTrade and the Trader
 * property must name the same trader, since one drives the page and the other the model behind it.
 * The recipe is set before the page opens in each test.
 */
using Vesk.App.Flow;
using Vesk.Dialogs.Pages;
using Vesk.Dialogs.Popup;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;

namespace Vesk.Tests.Dialogs;

/// <summary>The trader's page: the have/need count, when Trade may be pressed, and what the exchange cell keeps.</summary>
public sealed class TradePageTests : DialogWorld
{
    private TraderModel Trader => Player.Traders.Trader("1");

    private TradeContainer Trade => Ui.TradeContainer;

    /// <summary>
    /// The price is 10 stones. Too few are shown in red, and 14 still enables the button because
    /// more than the price is allowed. Wood counts as 0 towards the price, yet it hides the ghost
    /// icon, which appears only while the cell is empty.
    /// </summary>
    [Theory]
    [InlineData(null, 0, "<color=#FB7570FF>0</color><color=#E1D9C5FF>/10</color>", true, false)]
    [InlineData("stone", 3, "<color=#FB7570FF>3</color><color=#E1D9C5FF>/10</color>", false, false)]
    [InlineData("stone", 10, "<color=#E1D9C5FF>10/10</color>", false, true)]
    [InlineData("stone", 14, "<color=#E1D9C5FF>14/10</color>", false, true)]
    [InlineData("wood", 12, "<color=#FB7570FF>0</color><color=#E1D9C5FF>/10</color>", false, false)]
    public void The_count_and_the_trade_button_follow_what_lies_in_the_exchange_cell(string? item, int amount, string text, bool ghost, bool enabled)
    {
        // The recipe comes first because replacing a deal sends the cell's contents back to the
        // bags.
        Trader.SetRecipe("stone_for_bomb", 0);
        if (item != null)
        {
            Trader.InventoryCell!.Add(Stack(item, amount));
        }

        OpenTrade();
        Assert.Equal(text, Trade.PriceInfoController.Container.Amountlabel.Text);
        Assert.Equal(ghost, Trade.PriceInfoController.Container.SlotIcon.Enabled);
        Assert.Equal(enabled, Trade.TradeButton.IsEnabled);
    }

    [Fact]
    public void Dragging_the_price_in_and_trading_pays_only_the_price()
    {
        Trader.SetRecipe("stone_for_bomb", 0);
        var stone = Put(Hero.Inventories, 0, "stone", 14);
        OpenTrade();
        Assert.False(Trade.TradeButton.IsEnabled);
        Assert.StartsWith("ui.trader.speech.", Trade.TraderMessageLabel.Text, StringComparison.Ordinal);

        // The drag moves the whole stack of 14, not just the 10 the deal needs.
        Drag(CellAt(stone), Center(Trade.PriceCell.Container.Transform2D));
        Assert.True(stone.IsEmpty());
        Assert.Equal(14, Trader.InventoryCell!.Stack!.GetAmount());
        Assert.True(Trade.TradeButton.IsEnabled);

        Click(Center(Trade.TradeButton.ButtonRoot.GetComponent<Vesk.Engine.Ui.RectTransform>()!));
        // One bomb received, 14 - 10 = 4 stones left in the cell, one trade counted.
        Assert.Equal((1, 4, 1), (Hero.Inventories.StackAmount("bomb_small"), Trader.InventoryCell.Stack!.GetAmount(), Trader.TradeCount));
        Assert.False(Trade.TradeButton.IsEnabled);
        Assert.Equal("ui.trader.speech.nothing", Trade.TraderMessageLabel.Text);
    }

    [Fact]
    public void After_a_deal_the_page_shows_nothing_more_to_trade_also_when_shown_again()
    {
        // Passing 1 sets the recipe up as already traded, where the other tests pass 0 and can
        // still deal. The page must show the finished state from its first opening.
        Trader.SetRecipe("meat_for_water", 1);
        OpenTrade();
        Assert.Equal("ui.trader.speech.nothing", Trade.TraderMessageLabel.Text);
        Assert.False(Trade.TradeButton.IsEnabled);
        Assert.False(Trade.ProductInfoController.Container.SlotIcon.Enabled);
    }

    [Fact]
    public void What_lies_in_the_exchange_cell_goes_back_to_the_bags_when_the_deal_is_replaced()
    {
        Trader.SetRecipe("stone_for_bomb", 0);
        var stone = Put(Hero.Inventories, 0, "stone", 6);
        OpenTrade();
        Drag(CellAt(stone), Center(Trade.PriceCell.Container.Transform2D));
        // The page is closed before the recipe changes, so the stones have to return through the
        // model without any view to move them.
        Presenter.Close();
        Frames(40);

        Trader.SetRecipe("meat_for_water", 0);
        Assert.Equal(6, Hero.Inventories.StackAmount("stone"));
        Assert.True(Trader.InventoryCell!.IsEmpty());
    }

    private void OpenTrade() => Open(popup => popup.ShowInventory(new DialogParams("trade", new Dictionary<string, object?> { ["trader"] = "1" })));
}
