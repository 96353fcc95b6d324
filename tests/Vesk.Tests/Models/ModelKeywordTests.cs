/*
 * Runs the script keywords that act on characters, resources, effects and inventories. JSON text
 * goes through Script, which builds a node, and Eval runs that node in a context holding the hero;
 * tests of rewards and item use pass their own context instead. The results are then read from the
 * hero's stats, effects and sets or from the game state, so a test depends on what the fixture's
 * hero starts with. He carries 5 wood, some berries and six empty cells, and wears an axe.
 */
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Effects;
using Vesk.Models.Inventories;

namespace Vesk.Tests.Models;

public sealed class ModelKeywordTests : ModelWorld
{
    private readonly CharacterModel _hero;
    private readonly ScriptContext _context;

    /// <summary>
    /// The hero is both the state's character and the context's own, so scripts reach him with or
    /// without a "player" target. The context gets null as its second argument, and a target of
    /// "enemy" fails in it.
    /// </summary>
    public ModelKeywordTests()
    {
        _hero = NewCharacter();
        State.Character = _hero;
        _context = new ScriptContext(_hero, null);
    }

    /// <summary>
    /// Reading returns the stat, whereas the writing keywords return 1. Health is capped at 100:
    /// setting 400 stores 100, and the nested case computes 100 + 1 and is cut back to 100.
    /// </summary>
    [Theory]
    [InlineData("""{"type": "resource", "resource": "health"}""", 100, 100)]
    [InlineData("""{"type": "resource.set", "resource": "health", "amount": 40}""", 1, 40)]
    [InlineData("""{"type": "set_resource", "resource": "health", "amount": 400}""", 1, 100)]
    [InlineData("""{"type": "resource.add", "resource": "health", "amount": -30}""", 1, 70)]
    [InlineData("""{"type": "inc_resource", "resource": "health", "amount": {"type": "resource.set", "resource": "health", "amount": 10}}""", 1, 100)]
    [InlineData("""{"type": "resource.inc", "resource": "health", "target": "player", "amount": -1}""", 1, 99)]
    public void Resource_keywords_read_and_write_the_target_stat(string json, double result, double health)
    {
        Assert.Equal(result, Eval(json));
        Assert.Equal(health, _hero.Stats["health"]!.Amount);
    }

    [Fact]
    public void Inc_reads_before_it_evaluates_its_amount()
    {
        // Starting low shows the order that the cap would hide. The old 3 is read first, then the
        // inner script sets health to 10 and returns 1, and 3 + 1 is written. Reading last would
        // give 11.
        _hero.Stats["health"]!.Amount = 3;
        Eval("""{"type": "inc_resource", "resource": "health", "amount": {"type": "resource.set", "resource": "health", "amount": 10}}""");
        Assert.Equal(4, _hero.Stats["health"]!.Amount);
    }

    [Fact]
    public void Player_wide_resources_levels_and_experience_with_its_boost()
    {
        // Player resources may go below zero, unlike health in the cases above it. The -5 is the
        // base for the coin count further down.
        Eval("""{"type": "resource.add", "resource": "coins", "amount": -5, "target": "global"}""");
        Assert.Equal(-5, State.GetPlayerResource("coins"));
        Assert.Equal(1, Eval("""{"type": "level"}"""));

        // The boost multiplies the experience: 150 * 2 = 300, which lifts the level from 1 to 3.
        // The same call raises the coins by 11, from -5 to 6.
        Refs.Scripts["experience_boost"] = ScriptNode.Build(2.0, 0);
        Assert.Equal(1, Eval("""{"type": "add_experience", "amount": 150, "target": "global"}"""));
        Assert.Equal(300, State.GetPlayerResource("experience"));
        Assert.Equal(3, Eval("""{"type": "level"}"""));
        Assert.Equal(6, State.GetPlayerResource("coins"));

        // The boost script is required. Without it the keyword fails before it writes, so the
        // experience stays at 300.
        Refs.Scripts.Remove("experience_boost");
        Assert.Throws<KeyNotFoundException>(() => Eval("""{"type": "add_experience", "amount": 1, "target": "global"}"""));
        Assert.Equal(300, State.GetPlayerResource("experience"));
    }

    [Fact]
    public void A_missing_resource_is_logged_and_fails_and_tags_come_from_the_description()
    {
        Assert.Throws<NullReferenceException>(() => Eval("""{"type": "resource", "resource": "mana"}"""));
        Assert.Contains("Failed to locate key 'mana'", Warnings);
        Assert.Equal(1, Eval("""{"type": "tag", "tag": "human"}"""));
        // The global target has no such tag and yields 0, but a missing enemy is an error and not
        // a 0.
        Assert.Equal(0, Eval("""{"type": "tag", "tag": "human", "target": "global"}"""));
        Assert.Throws<NullReferenceException>(() => Eval("""{"type": "tag", "tag": "human", "target": "enemy"}"""));
    }

    [Fact]
    public void A_resource_node_is_observed_through_its_resource()
    {
        var observable = Script("""{"type": "resource", "resource": "health"}""").Observe(_context);
        var calls = 0;
        observable.ChangedSignal!.Bind(() => calls++);
        // A frame is run and the counter reset so that only the assignment below is counted. No
        // frame follows that assignment, so the signal has to arrive at once.
        Frame();
        calls = 0;
        _hero.Stats["health"]!.Amount = 12;
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Add_effect_starts_an_effect_of_its_kind_on_the_target()
    {
        Eval("""{"type": "add_effect", "effect": "digest", "args": {"health": 12, "ticks": 4}}""");
        var digest = Assert.IsType<DigestEffect>(Assert.Single(_hero.Effects));
        Assert.Equal((12, 4), (digest.Health, digest.Ticks));
        // An unknown effect id and a target that can't carry effects fail with different
        // exceptions.
        Assert.Throws<KeyNotFoundException>(() => Eval("""{"type": "add_effect", "effect": "curse"}"""));
        Assert.Throws<NotImplementedException>(() => Eval("""{"type": "add_effect", "effect": "digest", "target": "global"}"""));
    }

    /// <summary>
    /// Amounts are cut toward zero, not rounded or floored: 19.99 gives 19, and -0.5 gives 0 where
    /// flooring would give -1.
    /// </summary>
    [Theory]
    [InlineData(2.7, 2)]
    [InlineData(-0.5, 0)]
    [InlineData(19.99, 19)]
    public void Add_stack_truncates_the_amount(double amount, int added)
    {
        // Clears the berries the hero starts with, so that the final count is just what was added.
        _hero.Inventories.RemoveStackAmount("berry", 100);
        // The invariant culture keeps the decimal point a point; a comma from the machine's locale
        // would break the JSON.
        Eval("{\"type\": \"stack.add\", \"stack\": \"berry\", \"amount\": " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}");
        Assert.Equal(added, _hero.Inventories.StackAmount("berry"));
    }

    [Fact]
    public void Add_stack_sets_durability_and_records_rewards_with_what_did_not_fit()
    {
        Eval("""{"type": "add_stack", "stack": "axe", "durability": 4}""");
        Assert.Equal(4, _hero.Inventories.GetStacks<DurabilityInventoryStack>("axe").Single().Durability);

        FillCarried();
        // In a reward context the outcome is recorded. As the bags are full, all 30 stones appear
        // as both the amount and the rest.
        var reward = new RewardContext(_hero);
        Script("""{"type": "stack.add", "stack": "stone", "amount": 30}""").Eval(reward);
        var record = Assert.Single(reward.Rewards);
        Assert.Equal(("stone", 30, 30), (record.StackID, record.Amount, record.RestAmount));
    }

    [Fact]
    public void A_rest_that_fits_nowhere_outside_a_reward_goes_to_the_overflow_keeper()
    {
        FillCarried();
        // With no overflow keeper bound, the rest ends in a warning. The same script is run again
        // once the keeper is bound, and then the keeper receives the 30.
        Eval("""{"type": "stack.add", "stack": "stone", "amount": 30}""");
        Assert.Contains(Warnings, w => w.Contains("30 of stone", StringComparison.Ordinal));

        var kept = new List<IInventoryStack>();
        QoInjector.Bind<IStackOverflow>(new Keeper(kept));
        Eval("""{"type": "stack.add", "stack": "stone", "amount": 30}""");
        Assert.Equal(30, Assert.Single(kept).GetAmount());
    }

    [Fact]
    public void Use_scripts_add_to_the_used_set_first_and_remove_from_the_used_stack()
    {
        // The chest has two cells and the berries take the first. The signal is bound after they
        // are added, so the log starts with the scripts.
        var chest = NewSet("inventory_2");
        chest.AddStack(Stack("berry", 2));
        var used = chest.AllCells().First();
        var use = new UseStackContext(_hero, used);
        var log = new List<string>();
        chest.BeforeChangedSignal.Bind(() => log.Add("before"));

        // The used set goes first even though "equip" is named, so the wood takes the chest's last
        // empty cell. The stone then finds no room there and falls through to the carried set.
        Script("""{"type": "stack.add", "stack": "wood", "amount": 3, "inventory": "equip"}""").Eval(use);
        Assert.Equal(3, chest.StackAmount("wood"));
        Script("""{"type": "stack.add", "stack": "stone", "amount": 3}""").Eval(use);
        Assert.Equal(0, chest.StackAmount("stone"));
        Assert.Equal(3, _hero.Inventories.StackAmount("stone"));

        // While a stack is being used, the removal hits that stack and ignores the id: a berry
        // goes, not wood. The next removal takes the last berry and empties the cell.
        Script("""{"type": "stack.remove", "amount": 1, "stack": "wood"}""").Eval(use);
        Assert.Equal(1, used.Stack!.GetAmount());
        Script("""{"type": "remove_stack", "amount": 1}""").Eval(use);
        Assert.True(used.IsEmpty());
        Assert.Equal(4, log.Count);
        // The used cell holds no stack any more, so a removal without an amount fails.
        Assert.Throws<NullReferenceException>(() => Script("""{"type": "remove_stack"}""").Eval(use));
    }

    [Fact]
    public void Remove_stack_takes_an_amount_of_an_id_from_the_named_set()
    {
        // The 2.9 is truncated to 2, leaving 3 of the 5 wood.
        Eval("""{"type": "remove_stack", "stack": "wood", "amount": 2.9}""");
        Assert.Equal(3, _hero.Inventories.StackAmount("wood"));
        Eval("""{"type": "remove_stack", "stack": "axe", "inventory": "equip"}""");
        Assert.Equal(0, _hero.Equip.OccupiedCellsCount());
        Assert.Throws<KeyNotFoundException>(() => Eval("""{"type": "remove_stack", "stack": "wood", "inventory": "pockets"}"""));
    }

    [Fact]
    public void Equip_puts_on_what_the_equipment_takes_from_the_last_cell_first()
    {
        // The worn axe is taken off first so that the weapon slot is free. Sword and axe both want
        // it; the axe was added last, and since the walk starts at the last cell it wins while the
        // sword stays carried.
        _hero.Equip.RemoveStackAmount("axe", 1);
        _hero.Inventories.AddStack(InventoryStackFactory.Create("armor"));
        _hero.Inventories.AddStack(InventoryStackFactory.Create("sword"));
        _hero.Inventories.AddStack(InventoryStackFactory.Create("axe"));
        Eval("""{"type": "inventory.equip"}""");
        Assert.Equal(["axe", "", "armor", ""], Ids(_hero.Equip));
        Assert.Equal(["wood", "berry", "sword"], Ids(_hero.Inventories).Where(id => id.Length > 0));
        Assert.Equal(5, _hero.Stats["armor"]!.Amount);
    }

    [Fact]
    public void Equip_that_tops_up_a_worn_stack_takes_the_part_from_the_carried_set_through_the_set()
    {
        // The potion stack holds 10, so 2 of the carried 5 move over and 3 remain. The carried set
        // must announce this exactly once, which shows that the part is taken through the set and
        // not from the cell behind its back.
        _hero.Equip.AllCells().Single(c => ((TagInventoryCell)c).Tag == "quick").Add(Stack("potion", 8));
        _hero.Inventories.AddStack(Stack("potion", 5));
        var before = 0;
        _hero.Inventories.BeforeChangedSignal.Bind(() => before++);
        Eval("""{"type": "inventory.equip"}""");
        Assert.Equal(10, _hero.Equip.StackAmount("potion"));
        Assert.Equal(3, _hero.Inventories.StackAmount("potion"));
        Assert.Equal(1, before);
    }

    /// <summary>
    /// No cell is empty here. The 5 wood leave room for 95 more but not 96. Stone and axe need a
    /// cell apiece, which the price provides only if it uses up both wood and berries; paying 4
    /// wood and 2 berries leaves remainders that keep the cells occupied.
    /// </summary>
    [Theory]
    [InlineData("""{"stacks": {"wood": 95}}""", 1)]
    [InlineData("""{"stacks": {"wood": 96}}""", 0)]
    [InlineData("""{"stacks": {"stone": 1, "axe": 1}}""", 0)]
    [InlineData("""{"stacks": {"stone": 1, "axe": 1}, "price_stacks": {"wood": 5, "berry": 3}}""", 1)]
    [InlineData("""{"stacks": {"stone": 1, "axe": 1}, "price_stacks": {"wood": 5}}""", 0)]
    [InlineData("""{"stacks": {"stone": 1, "axe": 1}, "price_stacks": {"wood": 4, "berry": 2}}""", 0)]
    public void Can_add_counts_free_room_empty_cells_and_cells_a_price_would_free(string fields, double expected)
    {
        FillCarried(keepWoodAndBerry: true);
        var node = RawJson.ParseObject(fields);
        node["type"] = "inventory.can_add";
        Assert.Equal(expected, ScriptNode.Build(node, 0).Eval(_context));
    }

    [Fact]
    public void Can_add_lets_one_empty_cell_cover_any_count_of_one_id()
    {
        // The check asks for one empty cell per new id and doesn't work out how many cells 5000
        // stones would fill.
        Assert.Equal(1, Eval("""{"type": "inventory.can_add", "stacks": {"stone": 5000}}"""));
        Assert.Throws<KeyNotFoundException>(() => Eval("""{"type": "inventory.can_add", "stacks": {"unicorn": 1}}"""));
    }

    [Fact]
    public void Count_reads_an_equipment_slot_and_count_free_the_empty_cells()
    {
        Assert.Equal(1, Eval("""{"type": "inventory.count", "tag": "weapon", "stack": "axe"}"""));
        Assert.Equal(0, Eval("""{"type": "inventory.count", "tag": "weapon", "stack": "sword"}"""));
        // An unknown tag counts as 0 and doesn't fail.
        Assert.Equal(0, Eval("""{"type": "inventory.count", "tag": "hat", "stack": "axe"}"""));
        Assert.Equal(6, Eval("""{"type": "inventory.count_free"}"""));
        FillCarried();
        Assert.Equal(0, Eval("""{"type": "inventory.count_free"}"""));
    }

    private static ScriptNode Script(string json) => ScriptNode.Build(RawJson.Parse(json), 0);

    private double Eval(string json) => Script(json).Eval(_context);

    /// <summary>Fills every carried cell: with wood and berries in the first two when asked, axes elsewhere.</summary>
    private void FillCarried(bool keepWoodAndBerry = false)
    {
        if (!keepWoodAndBerry)
        {
            // The 100 is more than the hero carries of either, so both cells end up empty.
            _hero.Inventories.RemoveStackAmount("wood", 100);
            _hero.Inventories.RemoveStackAmount("berry", 100);
        }

        // Axes don't merge, so one call fills one cell, and AddStack returns false once none is
        // left, which ends the loop.
        while (_hero.Inventories.AddStack(InventoryStackFactory.Create("axe")))
        {
        }
    }

    /// <summary>
    /// Collects the rests it is handed in the list the test passes in.
    /// </summary>
    private sealed class Keeper(List<IInventoryStack> kept) : IStackOverflow
    {
        public void Keep(IInventoryStack rest) => kept.Add(rest);
    }
}
