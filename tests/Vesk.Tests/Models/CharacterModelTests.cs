/*
 * Tests the character model by itself: starting kit, movement, speeds, choice of weapon and bomb,
 * hits, death and loot, and the collection that creates and loads characters. A test usually takes
 * a fresh character, changes a stat or a cell and reads the result. The longest path is death: Hit
 * stores LastHit, fires HitSignal, then lowers health, and at zero everything carried and worn
 * becomes loot and OnMakeDrop is raised. Layout and Cell read inventories and equipment in a form
 * that is easy to compare. Names and the random range are shared state that one test replaces
 * before use.
 */
using System.Numerics;
using Vesk.Content.Scripts;
using Vesk.Models.Characters;
using Vesk.Models.Effects;
using Vesk.Models.Inventories;
using Vesk.Documents;

namespace Vesk.Tests.Models;

public sealed class CharacterModelTests : ModelWorld
{
    [Fact]
    public void Init_sets_stats_inventories_the_starting_kit_and_sends_create()
    {
        var hero = NewCharacter();
        Assert.Equal(100, hero.Stats["health"]!.Amount);
        Assert.Equal(["inventory"], hero.Inventories.Select(i => i.Key));
        Assert.Equal("inventory_8", hero.Inventories["inventory"].Id);
        // Ids also yields an entry for each empty cell, so the blank ones are filtered out before
        // comparing.
        Assert.Equal(["wood", "berry"], Ids(hero.Inventories).Where(id => id.Length > 0));

        // The drawn number is the amount a stack starts with, not an addition to a full stack.
        Assert.Equal([5, 3], Amounts(hero.Inventories).Where(a => a > 0));
        Assert.Equal(7, hero.Equip.GetStacks<DurabilityInventoryStack>("axe").Single().Durability);
        Assert.Equal(1, hero.Stats["poison"]!.Amount);
        Assert.Equal("fist", hero.DefaultWeaponDescription!.Id);
        Assert.Equal("hand", hero.DefaultToolDescription!.Id);
    }

    [Fact]
    public void Position_keeps_the_ground_plane_and_reports_the_move()
    {
        var hero = NewCharacter();
        (Vector3, Vector3, bool)? moved = null;
        // The listener receives the old position, the new one and the flag passed to SetPosition.
        // The new one arrives with its height already dropped: (3, 5, 7) is reported as (3, 0, 7).
        hero.OnChangePosition += (o, n, e) => moved = (o, n, e);
        hero.SetPosition(new Vector3(3, 5, 7), true);
        Assert.Equal(new Vector3(3, 0, 7), hero.Position);
        Assert.Equal((Vector3.Zero, new Vector3(3, 0, 7), true), moved);
    }

    [Fact]
    public void Speeds_follow_sneaking_sickness_and_mandrake_bonuses()
    {
        var hero = NewCharacter();
        Assert.Equal(1f, hero.MoveSpeedModifier);
        hero.Stats["stealth_mode"]!.Amount = 1;
        hero.Stats["poison"]!.Amount = 50;
        // Sneaking and sickness multiply: 1 x 0.3 x 0.4 = 0.12. The long literals are the float
        // values 0.3 and 0.4 widened to double, and the cast to float comes last; this check has
        // no tolerance, so rounder literals or an earlier cast could miss it.
        Assert.Equal((float)(1.0 * 0.30000001192092896 * 0.4000000059604645), hero.MoveSpeedModifier);
        Assert.True(hero.IsSick);

        Assert.Equal(1, hero.MandrakeSpeedModifier);
        hero.Effects.Add(new MandrakeEffect(new() { ["speed"] = 20, ["duration"] = 60 }));
        hero.Effects.Add(new MandrakeEffect(new() { ["speed"] = 50, ["duration"] = 60 }));
        hero.Effects.Add(new MandrakeEffect(new() { ["speed"] = -80, ["duration"] = 60 }));
        // Only the largest bonus counts: 20, 50 and -80 give 1.5. Their sum would be -10 and give
        // 0.9.
        Assert.Equal(1.5, hero.MandrakeSpeedModifier, 9);
        Assert.Equal((float)(1.5 * 0.8f), hero.AttackSpeed, 5);
    }

    [Fact]
    public void The_weapon_is_the_first_worn_weapon_outside_quick_cells_while_it_lasts()
    {
        var hero = NewCharacter();
        var weaponCell = hero.Equip.AllCells().Single(c => ((TagInventoryCell)c).Tag == "weapon");
        var axe = (DurabilityInventoryStack)weaponCell.Stack!;
        Assert.Equal("axe", hero.Weapon!.Id);
        // A worn weapon with no durability stays in its cell but is passed over for the default
        // one. Giving it a single point brings it back, so the choice follows the durability at
        // the time of reading.
        axe.SetDurability(0);
        Assert.Equal("fist", hero.Weapon!.Id);
        axe.SetDurability(1);
        Assert.Equal("axe", hero.Weapon!.Id);

        hero.Equip.RemoveStack(weaponCell);
        // The weapon cell is empty now, and filling the quick cell does not change the weapon: the
        // default stays in use.
        hero.Equip.AllCells().Single(c => ((TagInventoryCell)c).Tag == "quick").Add(Stack("potion", 1));
        Assert.Equal("fist", hero.Weapon!.Id);
    }

    [Fact]
    public void A_hit_is_recorded_and_announced_before_health_drops_and_a_dead_body_ignores_more()
    {
        var hero = NewCharacter();
        // Health equals the damage of the coming hit, so this covers death at exactly zero.
        hero.Stats["health"]!.Amount = 10;
        var seen = new List<double>();
        // Reads health at the moment of the signal. The 10 expected below shows that listeners run
        // before the damage is taken off.
        hero.HitSignal.Bind(hit => seen.Add(hero.Stats["health"]!.Amount));
        var drops = 0;
        hero.OnMakeDrop += _ => drops++;

        hero.Hit(10, Vector3.One, DamageSource.MOB, Refs.Weapons.Get<Vesk.Models.Equipment.WeaponDescription>("sword"), 1, null, "Hero");
        Assert.Equal([10.0], seen);
        Assert.True(hero.IsDead);
        Assert.Equal(("sword", DamageSource.MOB, 10), (hero.LastHit!.WeaponId, hero.LastHit.DamageSource, hero.LastHit.Damage));
        Assert.Equal(1, drops);

        // The body is already dead, so this hit sends no signal, makes no second drop and does not
        // push health below 0.
        hero.Hit(10, Vector3.One, DamageSource.HUNGER, null, 0, null, "Hero");
        Assert.Single(seen);
        Assert.Equal(1, drops);
        Assert.Equal(0, hero.Stats["health"]!.Amount);
    }

    [Fact]
    public void An_immortal_character_ignores_hits()
    {
        var statue = new CharacterModel("statue");
        statue.AttachData("s", new Dictionary<string, object?>());
        // The hit of 50 would kill at 10 health if it were applied. Not even LastHit is written
        // for an immortal character.
        statue.Stats["health"]!.Amount = 10;
        var signalled = false;
        statue.HitSignal.Bind(_ => signalled = true);
        statue.Hit(50, Vector3.Zero, DamageSource.TRAP, null, 0, null, "statue");
        Assert.Equal(10, statue.Stats["health"]!.Amount);
        Assert.Null(statue.LastHit);
        Assert.False(signalled);
    }

    /// <summary>
    /// The rows fit a count rounded up to the next multiple of five, with ten as the smallest size:
    /// 11 gives 15, and 26 gives 30. Values on a boundary, such as 20 and 25, keep their own size.
    /// </summary>
    [Theory]
    [InlineData(0, "inventory_10")]
    [InlineData(10, "inventory_10")]
    [InlineData(11, "inventory_15")]
    [InlineData(20, "inventory_20")]
    [InlineData(25, "inventory_25")]
    [InlineData(26, "inventory_30")]
    public void The_loot_inventory_is_sized_by_the_count(int count, string type) => Assert.Equal(type, CharacterModel.GuessInventoryId(count));

    [Fact]
    public void Death_turns_everything_carried_and_worn_into_one_loot_without_duplicates()
    {
        var hero = NewCharacter();
        var backpackCell = Cell(hero, "backpack");
        // The backpack has to be worn before the bags are filled, since it adds the cells that the
        // twelve weapons below need.
        backpackCell.Add(Stack("backpack", 1));
        Cell(hero, "chest").Add(InventoryStackFactory.Create("armor"));
        Assert.Equal(5, hero.Stats["armor"]!.Amount);
        // Asks for far more than the 5 wood and 3 berries of the starting kit, which empties both
        // stacks and leaves only stacks the test has added itself.
        hero.Inventories.RemoveStackAmount("wood", 100);
        hero.Inventories.RemoveStackAmount("berry", 100);
        for (var i = 0; i < 12; i++)
        {
            Assert.True(hero.Inventories.AddStack(InventoryStackFactory.Create(i % 2 == 0 ? "axe" : "sword")));
        }

        // One point of health makes the next hit deadly whatever the worn armour does to it.
        hero.Stats["health"]!.Amount = 1;
        hero.Hit(5, Vector3.Zero, DamageSource.MOB, null, 0, null, "Hero");

        Assert.Equal(["loot"], hero.Inventories.Select(i => i.Key));
        Assert.Equal("inventory_15", hero.Inventories["loot"].Id);
        // Twelve weapons carried plus the axe, armour and backpack worn make 15 stacks, which just
        // fill the loot inventory.
        Assert.Equal(15, hero.Inventories.OccupiedCellsCount());
        Assert.Equal(0, hero.Equip.OccupiedCellsCount());
        // The bonus of 5 goes with the armour once it leaves its cell for the loot.
        Assert.Equal(0, hero.Stats["armor"]!.Amount);
        Assert.Equal(1, hero.Inventories.StackAmount("armor"));
        Assert.Equal(1, hero.Inventories.StackAmount("backpack"));
    }

    [Fact]
    public void Loot_that_does_not_fit_one_inventory_opens_another()
    {
        var hero = NewCharacter();
        Cell(hero, "backpack").Add(Stack("backpack", 1));
        // Wood and berry hold two of the 14 cells, so twelve axes fill the rest and the thirteenth
        // finds no room. The result of AddStack is not checked here; the total of 16 below is what
        // counts.
        for (var i = 0; i < 13; i++)
        {
            hero.Inventories.AddStack(InventoryStackFactory.Create("axe"));
        }

        // 14 carried in 8 + 6 cells, plus the axe and the backpack worn: 16 stacks, loot of 20.
        foreach (var cell in hero.Inventories.AllCells().Where(c => c.IsEmpty()).ToList())
        {
            cell.Add(InventoryStackFactory.Create("sword"));
        }

        // Counted before the drop, because MakeDrop empties the equipment and replaces the
        // inventories.
        var total = hero.Inventories.OccupiedCellsCount() + hero.Equip.OccupiedCellsCount();
        Assert.Equal(16, total);
        hero.MakeDrop();
        Assert.Equal(total, hero.Inventories.OccupiedCellsCount());
        Assert.Equal("inventory_20", hero.Inventories["loot"].Id);

        var big = NewCharacter();
        big.Inventories.AddInventory("more", "inventory_30");
        foreach (var cell in big.Inventories.AllCells().Where(c => c.IsEmpty()).ToList())
        {
            cell.Add(InventoryStackFactory.Create("armor"));
        }

        // The starting bag and the added inventory_30 are now filled to the last cell, and
        // something is worn besides. That is more than one loot inventory takes, so the drop
        // spills over into loot_2.
        var count = big.Inventories.OccupiedCellsCount() + big.Equip.OccupiedCellsCount();
        big.MakeDrop();
        Assert.Equal(count, big.Inventories.OccupiedCellsCount());
        // The keys are sorted, so the check does not depend on the order in which the inventories
        // are kept.
        Assert.Equal(["loot", "loot_2"], big.Inventories.Select(i => i.Key).Order());
    }

    /// <summary>
    /// Each row names what happens between two deaths, whether the first loot object survives the
    /// second, and the layout expected afterwards. Loot is reused only if building it again would
    /// change nothing, so a gap, a newly worn item or stacks that could merge each force a rebuild.
    /// </summary>
    [Theory]
    [InlineData("nothing", true, "wood 5,berry 3,axe 1")]
    [InlineData("a gap in the loot", false, "berry 3,axe 1")]
    [InlineData("something worn again", false, "wood 5,berry 3,axe 1,armor 1")]
    [InlineData("a stack that merges into one before it", false, "wood 5,berry 4,axe 1")]
    public void A_second_death_keeps_the_drop_only_while_building_it_again_would_give_the_same(string between, bool kept, string loot)
    {
        var hero = NewCharacter();
        var drops = 0;
        hero.OnMakeDrop += _ => drops++;
        hero.Hit(1000, Vector3.Zero, DamageSource.MOB, null, 0, null, "Hero");
        // The object itself is kept, because the last check compares references: an equal but
        // newly built loot has to count as not kept.
        var first = hero.Inventories["loot"];
        Assert.Equal("wood 5,berry 3,axe 1", Layout(hero));

        // The row "nothing" matches no case and so leaves the loot as the first death made it.
        switch (between)
        {
            case "a gap in the loot":
                // Takes the wood out of the first cell. The rebuilt loot closes the gap, so berry
                // moves to the front.
                hero.Inventories.RemoveStack(first.Cells[0]);
                break;
            case "something worn again":
                Cell(hero, "chest").Add(InventoryStackFactory.Create("armor"));
                break;
            case "a stack that merges into one before it":
                // The first three cells hold wood, berry and axe, so this puts a lone berry in the
                // fourth. Rebuilding merges it with the earlier 3 into 4.
                first.Cells[3].Add(Stack("berry", 1));
                break;
        }

        // Brought back by its health alone, as a rig's heal does, and killed again.
        hero.Stats["health"]!.Amount = 100;
        hero.Hit(1000, Vector3.Zero, DamageSource.MOB, null, 0, null, "Hero");

        // OnMakeDrop is raised for the second death as well, even in the row where the loot object
        // is kept.
        Assert.Equal(2, drops);
        Assert.Equal(["loot"], hero.Inventories.Select(i => i.Key));
        Assert.Equal(loot, Layout(hero));
        Assert.Equal(0, hero.Equip.OccupiedCellsCount());
        Assert.Equal(kept, ReferenceEquals(first, hero.Inventories["loot"]));
    }

    [Fact]
    public void Each_hit_rewrites_the_last_hit_and_one_landing_while_another_is_announced_gets_its_own_record()
    {
        var hero = NewCharacter();
        var sword = Refs.Weapons.Get<Vesk.Models.Equipment.WeaponDescription>("sword");
        hero.Hit(3, Vector3.One, DamageSource.MOB, sword, 1, null, "Wolf");
        hero.Hit(4, Vector3.Zero, DamageSource.TRAP, null, 2, null, "Trap");
        // No field of the first hit is left over: the weapon is null again and every other value
        // belongs to the second hit.
        Assert.Equal((4, null, 2, "Trap", DamageSource.TRAP, Vector3.Zero), Read(hero.LastHit!));

        // The first listener strikes back once, landing a second hit inside the first one's announcement: the
        // listener after it still reads the hit it was told about.
        var seen = new List<(int, string?, int, string, DamageSource, Vector3)>();
        var struck = false;
        hero.HitSignal.Bind(_ =>
        {
            // The strike below fires the same signal and comes back into this listener, so without
            // the flag it would strike again and again.
            if (!struck)
            {
                struck = true;
                hero.Hit(1, Vector3.UnitX, DamageSource.HUNGER, null, 0, null, "Hunger");
            }
        });
        hero.HitSignal.Bind(hit => seen.Add(Read(hit)));
        hero.Hit(5, Vector3.UnitZ, DamageSource.MOB, sword, 3, null, "Wolf");

        // The inner hit is announced to both listeners before the outer announcement goes on, so
        // the second listener hears Hunger first and Wolf after it. The Wolf entry must still show
        // its own values, although a newer hit has landed in between.
        Assert.Equal([(1, null, 0, "Hunger", DamageSource.HUNGER, Vector3.UnitX), (5, "sword", 3, "Wolf", DamageSource.MOB, Vector3.UnitZ)], seen);
        // The inner hit and the one it interrupted both take their damage: 100 - 13 leaves 87.
        Assert.Equal(100 - 3 - 4 - 1 - 5, hero.Stats["health"]!.Amount);

        // Copies the fields into a tuple at the time of the call, so later changes to the hit
        // object cannot alter what was noted.
        static (int, string?, int, string, DamageSource, Vector3) Read(HitData hit) =>
            (hit.Damage, hit.WeaponId, hit.HitState, hit.TargetName, hit.DamageSource, hit.Position);
    }

    /// <summary>
    /// A bomb fits when its tier is at least the wall level, and the lowest fitting one is taken.
    /// For level 2, bomb3 serves when alone but gives way to bomb2; for level 3, bomb2 is too weak.
    /// </summary>
    [Theory]
    [InlineData(2, "bomb3", "bomb3")]
    [InlineData(2, "bomb2,bomb3", "bomb2")]
    [InlineData(3, "bomb2", "")]
    [InlineData(4, "bomb3", "")]
    [InlineData(1, "", "")]
    public void A_bomb_is_chosen_by_the_lowest_fitting_tier(int wallLevel, string carried, string expected)
    {
        var hero = NewCharacter();
        foreach (var id in carried.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            hero.Inventories.AddStack(Stack(id, 1));
        }

        // GetSuitableBomb returns null when nothing carried fits, and the fallback makes that
        // comparable with the expected column.
        Assert.Equal(expected, hero.GetSuitableBomb(wallLevel)?.Id ?? string.Empty);
    }

    [Fact]
    public void A_collection_creates_named_creatures_and_skips_saved_ones_without_an_id()
    {
        Refs.Names.Clear();
        Refs.Names.AddRange(["Ada", "Bran"]);
        // Returning the upper bound makes the name draw predictable: it lands on the last name in
        // the list, Bran.
        GlobalRandom.Range = (min, max) => max;
        var root = new Dictionary<string, object?>();
        var characters = new CharacterCollection();
        characters.AttachData("characters", root);
        CharacterModel? created = null;
        // Bound before CreateAvatar, because the signal is sent during the creation.
        characters.CreatedSignal.Bind(c => created = c);
        var wolf = characters.CreateAvatar("wolf", new Vector3(1, 2, 3));
        Assert.Same(wolf, created);
        Assert.Equal(("Bran", new Vector3(1, 0, 3), false), (wolf.Name, wolf.Position, wolf.IsPlayerBody));

        var saved = (Dictionary<string, object?>)root["characters"]!;
        // Adds a saved entry with a blank id by hand. Loading passes over it, so the count below
        // is 1 and the wolf is the one left.
        saved["7"] = new Dictionary<string, object?> { ["id"] = string.Empty };
        var loaded = new CharacterCollection();
        // The data goes through bytes, so the second collection shares no objects with the first.
        loaded.AttachData("characters", Vesk.Documents.VeskBinaryFormat.Read(Vesk.Documents.VeskBinaryFormat.Write(root))!);
        Assert.Equal(1, loaded.Count);
        Assert.Equal("wolf", loaded.Single().Avatar!.Id);
    }

    [Fact]
    public void Running_switches_the_consumables_and_the_time_step_brings_them_up_to_date()
    {
        var hero = NewCharacter();
        // Running has to be switched on before time passes, since hunger and thirst build up only
        // from then on.
        hero.SetRunning(true);
        Advance(125);
        // Brings the stats up to the advanced clock before they are read: 125 gives 2 hunger and 3
        // thirst, whole amounts each growing at its own rate.
        hero.Update();
        Assert.Equal((2.0, 3.0), (hero.Stats["hunger"]!.Amount, hero.Stats["thirst"]!.Amount));
        hero.SetRunning(false);
        Advance(1000);
        // Switching off stops the growth but keeps what has built up, so hunger stays at 2 despite
        // the further 1000.
        Assert.Equal(2, hero.Stats["hunger"]!.Amount);
    }

    /// <summary>
    /// Lists the filled cells up to the first empty one and adds ",..." if anything lies beyond it.
    /// Cells of wood 5, empty, axe 1 read "wood 5,...", so a gap cannot pass for a compact loot.
    /// </summary>
    private static string Layout(CharacterModel character) =>
        string.Join(",", character.Inventories.AllCells().TakeWhile(c => !c.IsEmpty()).Select(c => $"{c.Stack!.Id} {c.Stack.GetAmount()}"))
        + (character.Inventories.AllCells().SkipWhile(c => !c.IsEmpty()).Any(c => !c.IsEmpty()) ? ",..." : string.Empty);

    /// <summary>
    /// Looks a cell up by its tag and not by its id. It throws if a cell is not a tag cell, or
    /// unless exactly one cell has the tag.
    /// </summary>
    private static IInventoryCell Cell(CharacterModel character, string tag) =>
        character.Equip.AllCells().Single(c => ((TagInventoryCell)c).Tag == tag);
}
