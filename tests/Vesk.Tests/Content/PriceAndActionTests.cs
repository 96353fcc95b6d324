/*
 * Checks prices, scripted actions that combine a condition, a price and an effect, and dispatchers
 * that run a script per event. Prices and actions are built from small JSON texts and work on the
 * game state that ContentWorld provides, which the constructor fills with 10 coins and a zero
 * "log". Asking whether something can be paid and paying it are separate calls, and the caller has
 * to ask first. The tests compare balances before and after to show what each call does and in
 * which order.
 */
using Vesk.Content.Actions;
using Vesk.Content.Prices;
using Vesk.Content.Raw;
using Vesk.Foundation;
using Vesk.Tests.Content.Fakes;

namespace Vesk.Tests.Content;

[Collection(ContentGlobals.Name)]
public sealed class PriceAndActionTests : IDisposable
{
    private readonly ContentWorld _world = new();

    public PriceAndActionTests()
    {
        _world.State.GiveResources(_world.State.PlayerRoot, ("coins", 10), ("log", 0));
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The parser takes an object at the top level, so the entry list is wrapped under a key and
    /// read back as a node list.
    /// </summary>
    private static PriceSet Price(string json) => new(RawJson.ParseObject("{\"price\": " + json + "}").GetNodeList("price"));

    private static ScriptedAction Action(string json) => new(RawJson.ParseObject(json));

    [Fact]
    public void An_empty_price_can_always_be_paid_and_changes_nothing()
    {
        var price = Price("[]");
        Assert.True(price.CanPay());
        price.Pay();
        Assert.Equal(10, _world.State.GetPlayerResource("coins"));
    }

    [Theory]
    [InlineData(10.0, true)]
    [InlineData(9.99, false)]
    public void A_resource_entry_needs_the_whole_amount(double coins, bool payable)
    {
        _world.State.SetPlayerResource("coins", coins);
        // The balance is compared as it stands: 9.99 would round to 10, yet it does not pay for
        // 10.
        Assert.Equal(payable, Price("""[{"type": "resource", "resource": "coins", "amount": 10}]""").CanPay());
    }

    [Fact]
    public void Amounts_round_half_to_even_and_unknown_kinds_fail()
    {
        var price = Price("""[{"type": "resource", "resource": "coins", "amount": 2.5}, {"type": "stack", "stack": "wood", "amount": 3.5}]""");
        // Ties go to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4. This happens when the
        // price is built, as does the refusal of an unknown type.
        Assert.Equal(2, price.GetEntries<ResourcePriceEntry>().Single().Amount);
        Assert.Equal(4, price.GetEntries<StackPriceEntry>().Single().Amount);
        Assert.Throws<KeyNotFoundException>(() => Price("""[{"type": "gems", "amount": 1}]"""));
    }

    [Fact]
    public void Stack_entries_count_carried_stacks_and_pay_from_them()
    {
        _world.State.AddStack(_world.State.Hero, "wood", 5);
        var price = Price("""[{"type": "stack", "stack": "wood", "amount": 5}]""");

        Assert.True(price.CanPay());
        price.Pay();
        Assert.Equal(0, _world.State.CarriedStackAmount("wood"));
        // The same price object is asked again and now says no, so the answer comes from the
        // current state and is not kept from the first call.
        Assert.False(price.CanPay());
    }

    [Fact]
    public void Paying_does_not_test_first_and_has_no_floor()
    {
        var price = Price("""[{"type": "resource", "resource": "coins", "amount": 4}, {"type": "resource", "resource": "coins", "amount": 20}]""");

        Assert.False(price.CanPay());
        // Both entries are taken although CanPay said no: 10 - 4 - 20 = -14. Pay neither stops at
        // the entry it cannot cover nor undoes the first one.
        price.Pay();
        Assert.Equal(-14, _world.State.GetPlayerResource("coins"));
    }

    [Fact]
    public void Without_a_game_state_a_price_fails_when_asked()
    {
        var price = Price("""[{"type": "resource", "resource": "coins", "amount": 1}]""");
        // The price is built while a state is registered and asked after it is gone, which shows
        // that the state is looked up at the call and not held by the price.
        QoInjector.Clear();
        Assert.Throws<InvalidOperationException>(() => price.CanPay());
    }

    [Fact]
    public void Actions_test_the_condition_before_the_price_and_pay_before_the_effect()
    {
        var bare = Action("{}");
        // Without a condition, price or script an action can be invoked, and invoking it does
        // nothing that fails.
        Assert.True(bare.CanInvoke(_world.Context));
        bare.Invoke(_world.Context);

        var closed = Action("""{"condition": 0, "price": [{"type": "resource", "resource": "missing", "amount": 1}]}""");
        Assert.False(closed.CanInvoke(_world.Context));

        // The effect sees the coins already paid.
        var buy = Action("""
            {"price": [{"type": "resource", "resource": "coins", "amount": 25}],
             "script": {"type": "resource.set", "resource": "log", "amount": {"type": "resource", "resource": "coins"}}}
            """);
        // With 10 coins the price of 25 cannot be met, but Invoke does not check this and leaves
        // 10 - 25 = -15. The effect copies the coins into "log", which would hold 10 if it ran
        // before the payment.
        Assert.False(buy.CanInvoke(_world.Context));
        buy.Invoke(_world.Context);
        Assert.Equal(-15, _world.State.GetPlayerResource("coins"));
        Assert.Equal(-15, _world.State.GetPlayerResource("log"));
    }

    [Fact]
    public void Dispatchers_give_one_for_events_without_a_script()
    {
        // A script that evaluates to 0 gives 0, so "open" can refuse. A null entry counts as no
        // script, just like an event that is not listed, and gives 1.
        var dispatcher = new ScriptedEventDispatcher(RawJson.ParseObject("""{"open": 0, "enter": null, "gather": {"type": "sum", "amounts": [2, 3]}}"""));

        Assert.Equal(0, dispatcher.Dispatch("open", _world.Context));
        Assert.Equal(1, dispatcher.Dispatch("enter", _world.Context));
        Assert.Equal(5, dispatcher.Dispatch("gather", _world.Context));
        Assert.Equal(1, dispatcher.Dispatch("leave", _world.Context));
        Assert.Equal(1, new ScriptedEventDispatcher(new Dictionary<string, object?>()).Dispatch("anything", _world.Context));
    }
}
