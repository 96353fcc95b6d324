/*
 * Loads the shipped content into a ContentWorld and runs its named scripts and actions, checking
 * the resources, stacks and rewards that result. The constructor loads the content and then seeds
 * the player's resources, and each test adjusts those before it runs anything. General scripts use
 * the world's own context, while loot scripts get a RewardContext that collects what they hand
 * out. The expected numbers are those of the authored data, so a balance change there has to be
 * matched here.
 */
using Vesk.Content.Scripts;
using Vesk.Tests.Content.Fakes;

namespace Vesk.Tests.Content;

/// <summary>The scripts and actions of the authored reference data, evaluated against a small game state.</summary>
[Collection(ContentGlobals.Name)]
public sealed class ShippedScriptTests : IDisposable
{
    private readonly ContentWorld _world = new();

    public ShippedScriptTests()
    {
        _world.LoadShippedContent();
        // Most resources start at 0 so that gains can be read directly. map_access starts at 1 so
        // that the new-game test can see it being set to 0.
        _world.State.GiveResources(_world.State.PlayerRoot,
            ("energy", 0), ("coins", 0), ("donut", 0), ("map_access", 1), ("experience", 0), ("experience_boost_ts", 0));
    }

    private FakeGameState State => _world.State;

    public void Dispose() => _world.Dispose();

    private double Run(string name) => _world.Refs.Scripts[name].Eval(_world.Context);

    [Fact]
    public void A_new_game_starts_with_energy_coins_and_a_few_stacks()
    {
        Assert.Equal(1, Run("game.init"));

        Assert.Equal(100, State.GetPlayerResource("energy"));
        Assert.Equal(50, State.GetPlayerResource("coins"));
        Assert.Equal(5, State.GetPlayerResource("donut"));
        Assert.Equal(0, State.GetPlayerResource("map_access"));
        Assert.Equal(3, State.StackAmount(State.Hero, "berries"));
        Assert.Equal(1, State.StackAmount(State.Hero, "flint"));
        Assert.Equal(1, State.TaskGives);
    }

    /// <summary>
    /// Energy is raised to 10 only when it is lower; 60 stays 60, so loading never takes energy
    /// away.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(9.5, 10)]
    [InlineData(10, 10)]
    [InlineData(60, 60)]
    public void Every_load_tops_energy_up_to_a_walking_minimum(double energy, double expected)
    {
        State.SetPlayerResource("energy", energy);
        Run("game.load");
        Assert.Equal(expected, State.GetPlayerResource("energy"));
    }

    [Fact]
    public void The_experience_boost_doubles_while_its_time_has_not_passed()
    {
        Assert.Equal(1, Run("experience_boost"));
        // The boost compares a stored end time with the clock: 0 lies in the past and gives 1,
        // while 600 past the current time gives 2.
        State.SetPlayerResource("experience_boost_ts", State.Now + 600);
        Assert.Equal(2, Run("experience_boost"));

        var context = new RewardContext(State.Hero);
        // The boost set above is still running, so the 6 points expected here are the doubled
        // award.
        _world.Refs.Scripts["loot.rock"].Eval(context);
        Assert.Equal(6, State.GetPlayerResource("experience"));
    }

    [Fact]
    public void Loot_tables_hand_out_what_they_promise()
    {
        GlobalRandom.Reset(11);
        var totals = new Dictionary<string, int>();
        for (var i = 0; i < 400; i++)
        {
            // A new context for each blow keeps its rewards separate, so the Single below fails if
            // a blow yields no wood or lists it twice.
            var context = new RewardContext(State.Hero);
            Assert.Equal(1, _world.Refs.Scripts["loot.tree"].Eval(context));
            var wood = context.Rewards.Single(reward => reward.StackID == "wood");
            Assert.InRange(wood.Amount, 1, 3);
            foreach (var reward in context.Rewards)
            {
                // Adds one per reward entry and not its Amount, so the berries total is the number
                // of blows that gave some: about 400 / 5 = 80, the middle of the accepted range.
                totals[reward.StackID] = totals.GetValueOrDefault(reward.StackID) + 1;
            }
        }

        // Berries come with one blow in five.
        Assert.InRange(totals["berries"], 50, 110);
        Assert.Equal(400 * 2, State.GetPlayerResource("experience"));
        Assert.Equal(totals.Keys.Order(), new[] { "berries", "wood" });
    }

    [Fact]
    public void A_small_chest_gives_two_to_four_rolls()
    {
        GlobalRandom.Reset(3);
        for (var i = 0; i < 200; i++)
        {
            var context = new RewardContext(State.Hero);
            _world.Refs.Scripts["loot.chest_small"].Eval(context);
            // Counts reward entries, not their amounts.
            Assert.InRange(context.Rewards.Count, 2, 4);
            Assert.All(context.Rewards, reward => Assert.Contains(reward.StackID, new[] { "wood", "stone", "berries", "flint" }));
        }

        // Each chest gives 15 experience, 3000 in all. The boost time is 0 in this test, so
        // nothing is doubled.
        Assert.Equal(200 * 15, State.GetPlayerResource("experience"));
    }

    [Fact]
    public void Refilling_energy_costs_coins_and_needs_room_for_energy()
    {
        var refill = _world.Refs.Actions["refill_energy"];
        State.SetPlayerResource("energy", 40);
        // One coin short of the price of 30, which pins the limit from below; exactly 30 is then
        // enough and leaves 0.
        State.SetPlayerResource("coins", 29);
        Assert.False(refill.CanInvoke(_world.Context));

        State.SetPlayerResource("coins", 30);
        Assert.True(refill.CanInvoke(_world.Context));
        refill.Invoke(_world.Context);
        Assert.Equal(0, State.GetPlayerResource("coins"));
        Assert.Equal(100, State.GetPlayerResource("energy"));

        // Coins are plentiful now, so the refusal can only come from energy already standing at
        // 100.
        State.SetPlayerResource("coins", 500);
        Assert.False(refill.CanInvoke(_world.Context));
    }

    [Fact]
    public void A_watched_video_gives_energy_through_a_negative_price()
    {
        var video = _world.Refs.Actions["view_ad"];
        State.SetPlayerResource("energy", 30);

        Assert.True(video.CanInvoke(_world.Context));
        // Paying a price of -20 adds 20, which takes energy from 30 to 50. At 100 there is no room
        // for it, so the action is refused.
        video.Invoke(_world.Context);
        Assert.Equal(50, State.GetPlayerResource("energy"));
        Assert.Equal(-20, video.Price.GetEntries<Vesk.Content.Prices.ResourcePriceEntry>()[0].Amount);

        State.SetPlayerResource("energy", 100);
        Assert.False(video.CanInvoke(_world.Context));
    }

    [Fact]
    public void Shipped_scripts_build_with_the_registered_keywords()
    {
        // The loot tables need only the item keywords; "experience_boost" needs the clock's "time.now".
        using var bare = new ContentWorld(withFakeKeywords: false);
        bare.LoadShippedContent();
        // Nothing is evaluated here: the lookups only show that loading without the fake keywords
        // still yields these scripts.
        Assert.True(bare.Refs.Scripts.ContainsKey("loot.tree"));
        Assert.True(bare.Refs.Scripts.ContainsKey("experience_boost"));
    }
}
