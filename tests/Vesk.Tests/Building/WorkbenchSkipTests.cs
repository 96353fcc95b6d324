/*
 * Checks the price of finishing a workbench's product early, first on the timer descriptions alone
 * and then on benches in a test world. The timer tests build a description from inline JSON and
 * ask it for a price in seconds. The bench tests add input, advance time, and compare the quoted
 * price with what the skip takes and gives.
 */
using Vesk.Building;
using Vesk.Content.Raw;
using Vesk.Models.Inventories;

namespace Vesk.Tests.Building;

/// <summary>Finishing a product at once: the timers' prices and what a skip pays and gives.</summary>
public class WorkbenchSkipTests : BuildingTestWorld
{
    /// <summary>
    /// The free seconds are a threshold and are not deducted: 61 seconds cost 2, where charging
    /// only the 51 seconds past the free 10 would cost 1.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(10.5, 1)]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    public void A_default_timer_charges_each_started_minute_after_the_free_seconds(double seconds, double price) =>
        Assert.Equal(price, new WorkbenchSkipTimerDescription("t", RawJson.ParseObject("""{"seconds": 60, "free_seconds": 10}""")).Generate(seconds));

    /// <summary>
    /// The keys stand out of order on purpose of the check: 180 lies midway between 60 and 300, so
    /// it costs 10. Past the last key the price grows in proportion, 15 * 600 / 300 = 30. Below the
    /// first key, 30 seconds come to 2.5 and are expected as 2.
    /// </summary>
    [Theory]
    [InlineData(30, 2)]
    [InlineData(60, 5)]
    [InlineData(180, 10)]
    [InlineData(600, 30)]
    [InlineData(1, 1)]
    public void A_table_timer_interpolates_between_its_keys_and_along_the_last_line_never_below_its_minimum(double seconds, double price) =>
        Assert.Equal(price, new TableWorkbenchSkipTimerDescription("t", RawJson.ParseObject("""{"selector": {"300": 15, "60": 5}, "min": 1}""")).Generate(seconds));

    [Fact]
    public void An_empty_table_gives_its_minimum_and_a_key_at_zero_is_its_own_price()
    {
        Assert.Equal(3, new TableWorkbenchSkipTimerDescription("t", RawJson.ParseObject("""{"selector": {}, "min": 3}""")).Generate(40));
        Assert.Equal(4, new TableWorkbenchSkipTimerDescription("t", RawJson.ParseObject("""{"selector": {"0": 4, "10": 8}}""")).Generate(0));
        // A key that is not a number fails in the constructor, before any price is asked for.
        Assert.Throws<FormatException>(() => new TableWorkbenchSkipTimerDescription("t", RawJson.ParseObject("""{"selector": {"soon": 4}}""")));
    }

    [Fact]
    public void Skipping_20_seconds_costs_one_coin_gives_the_product_and_goes_on()
    {
        var bench = Bench("test_bench", 1, 1);
        Assert.Equal(0, bench.SkipPriceAmount());
        Assert.False(bench.CanSkip());

        bench.InputInventories.AddStack(Stack("stone", 3));
        Advance(10);
        var donut = Player.Resources["donut"]!;
        // An empty purse leaves the price at 1 but forbids the skip, which keeps price and
        // affordability apart.
        donut.Amount = 0;
        Assert.Equal(1, bench.SkipPriceAmount());
        Assert.False(bench.CanSkip());

        donut.Amount = 3;
        Assert.True(bench.CanSkip());
        bench.Skip();
        Assert.Equal(2, donut.Amount);
        Assert.Equal(1, bench.OutputInventories.StackAmount("flint"));
        Assert.Equal(2, bench.InputInventories.StackAmount("stone"));
        Assert.Equal(0, bench.Progress);
        // One of the three stones is used up, so the bench starts its next product from zero
        // progress.
        Assert.True(bench.IsWorking);
    }

    [Fact]
    public void A_tool_takes_the_tool_timer_price_for_a_whole_minute()
    {
        Builder.BuildFoundament(Player, 1, 1, Floor);
        Builder.BuildFoundament(Player, 2, 1, Floor);
        var bench = Bench("workbench", 1, 1);
        bench.InputInventories.AddStack(Stack("wood", 3));
        bench.InputInventories.AddStack(Stack("stone", 2));
        Assert.Equal(2, bench.SkipPriceAmount());
        // The price is worked out anew from the bench's state, so 59 seconds of work bring it from
        // 2 down to 1.
        Advance(59);
        Assert.Equal(1, bench.SkipPriceAmount());
    }
}
