/*
 * Runs weapon attacks between the Hero and wolves and checks timing, damage, wear and what a kill
 * leaves behind. Swing builds an attack from the attacker's current weapon and puts it in that
 * attacker's queue; Frame or RunUntilIdle then steps it to its hit moment, where OnHit reports
 * whether the hit was critical and whether it was blank. Listeners can be attached after Swing
 * because nothing is stepped before the next frame. Cell and Worn look up the Hero's equipment
 * slots, and the tests change stats or slots before swinging.
 */
using System.Numerics;
using Vesk.Content.Factories;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Tests.Models.PlayerRoot;

namespace Vesk.Tests.Models.Activities;

public sealed class WeaponAttackTests : GameWorld
{
    [Fact]
    public void An_axe_swing_kills_a_wolf_which_leaves_its_pelt_as_loot_and_pays_its_kill_script()
    {
        var wolf = Spawn("wolf", new Vector3(0, 0, 1));
        var coins = Player.Resources["coins"]!.Amount;
        var axe = Worn("weapon");
        var swing = Swing(Hero, wolf);
        var hits = new List<(bool Critical, bool Blank)>();
        swing.OnHit += (critical, blank) => hits.Add((critical, blank));

        RunUntilIdle(Hero);

        Assert.Equal([(false, false)], hits);
        Assert.True(wolf.IsDead);
        // Death replaces the wolf's inventories with a single loot inventory, which holds the
        // pelt.
        Assert.Equal(["loot"], wolf.Inventories.Select(inventory => inventory.Key));
        Assert.Equal(1, wolf.Inventories.StackAmount("pelt"));
        Assert.Equal(9, axe.Durability);
        Assert.Equal(coins + 3, Player.Resources["coins"]!.Amount);
        // The record on the wolf carries the attacker's name in TargetName, and the source is MOB
        // for a hit by the player too.
        Assert.Equal(("axe", DamageSource.MOB, Hero.Name), (wolf.LastHit!.WeaponId, wolf.LastHit.DamageSource, wolf.LastHit.TargetName));

        // The body takes no more hits: a second swing lands on nothing.
        Swing(Hero, wolf).OnHit += (critical, blank) => hits.Add((critical, blank));
        RunUntilIdle(Hero);
        // The dead wolf is still passed as the target, but the swing ends as a blank and the axe
        // stays at 9.
        Assert.Equal((false, true), hits[^1]);
        Assert.Equal(9, axe.Durability);
    }

    /// <summary>
    /// The rows fit 20 / (1 + armour / 150): armour 50 gives 20 / 1.333 = 15, and 100 gives 20 /
    /// 1.667 = 12. The critical factor of 1.5 turns the 15 into 22.5, reported as 23.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 20)]
    [InlineData(50, 1f, 15)]
    [InlineData(50, 1.5f, 23)]
    [InlineData(100, 1f, 12)]
    public void Armour_keeps_one_over_b_plus_one_of_the_damage(double armour, float critical, int expected)
    {
        var wolf = Spawn("wolf", new Vector3(0, 0, 1));
        wolf.Stats["armor"]!.Amount = armour;
        var swing = Swing(Hero, wolf);
        // Steps the swing once before asking for damage. 0.01 s is well short of the hit, so the
        // wolf is still unhurt.
        Frame(0.01);
        Assert.Equal(expected, swing.CalculateDamage(wolf, critical));
    }

    [Fact]
    public void Attack_speed_scales_the_hit_moment_and_the_ending_counts_from_the_hit()
    {
        var wolf = Spawn("wolf", new Vector3(0, 0, 1));
        // With 100 health the wolf survives the hit of 20, and the 80 left shows that it was
        // struck once.
        wolf.Stats["health"]!.Amount = 100;
        Hero.Stats["attack_speed_modifier"]!.Amount = 2;
        var swing = Swing(Hero, wolf);
        // A negative start value makes the range check fail if no hit is reported.
        var hitAt = -1.0;
        var time = 0.0;
        swing.OnHit += (_, _) => hitAt = time;
        while (!Hero.Actions.IsEmpty)
        {
            // Time is advanced before the frame, so the listener records the moment at which the
            // current frame ends. The ranges below allow for that one frame of 0.01.
            time += 0.01;
            Frame(0.01);
        }

        // Damage time 0.6 and ending 1.0 at speed 2: the hit at 0.3 s, the end 0.5 s after it.
        Assert.InRange(hitAt, 0.3, 0.311);
        Assert.InRange(time - hitAt, 0.5, 0.51);
        Assert.Equal(80, wolf.Stats["health"]!.Amount);
    }

    [Fact]
    public void A_player_swing_begun_out_of_reach_misses_even_when_the_target_walks_in()
    {
        var wolf = Spawn("wolf", new Vector3(0, 0, 5));
        var swing = Swing(Hero, wolf);
        Frame(0.1);
        Assert.True(swing.WillMiss);
        // The miss was settled on the first frame, at a distance of 5. Bringing the wolf into
        // reach must not undo it.
        wolf.SetPosition(new Vector3(0, 0, 1), true);
        var blank = false;
        swing.OnHit += (_, b) => blank = b;
        RunUntilIdle(Hero);
        Assert.True(blank);
        Assert.Equal(20, wolf.Stats["health"]!.Amount);
    }

    [Fact]
    public void A_rechargeable_weapon_pauses_after_its_hits_and_a_swing_at_nothing_still_counts()
    {
        // The weapon slot has to be emptied first: while a weapon is worn there, an added club
        // goes to the quick slot instead.
        Hero.Equip.RemoveStack(Worn("weapon"));
        Assert.True(Hero.Equip.AddStack(InventoryStackFactory.Create("club")));
        Assert.Equal("club", Hero.Weapon!.Id);
        var blanks = 0;
        for (var i = 0; i < 3; i++)
        {
            var swing = Swing(Hero, null);
            swing.OnHit += (_, blank) => blanks += blank ? 1 : 0;
            RunUntilIdle(Hero);
        }

        Assert.Equal((3, 3), (blanks, Hero.CountHit));
        // The fourth swing is the pause. It runs in the Recharge state and sets the hit count back
        // to 0, so three hits can follow again.
        var recharge = Swing(Hero, null);
        var frames = RunUntilIdle(Hero, deltaTime: 0.01);
        Assert.Equal((RechargeHitState.Recharge, true, 0), (recharge.HitState, recharge.IsRecharge, Hero.CountHit));
        // 120 frames of 0.01 s make a pause of about 1.2 s, with one more allowed for rounding of
        // the summed steps.
        Assert.InRange(frames, 120, 121);
    }

    [Fact]
    public void A_breaking_weapon_hands_over_to_the_quick_slot_weapon_in_the_same_step()
    {
        var wolf = Spawn("wolf", new Vector3(0, 0, 1));
        wolf.Stats["health"]!.Amount = 1000;
        // One point of durability is left, so the coming hit breaks the axe, while the wolf's 1000
        // health keeps it alive through the hit.
        Worn("weapon").SetDurability(1);
        Assert.True(Hero.Equip.AddStack(InventoryStackFactory.Create("club")));
        Assert.Equal("club", Cell("quick").Stack!.Id);

        Swing(Hero, wolf);
        RunUntilIdle(Hero);

        Assert.Equal("club", Cell("weapon").Stack?.Id);
        Assert.True(Cell("quick").IsEmpty());
        Assert.Equal("club", Hero.Weapon!.Id);
    }

    [Fact]
    public void A_creatures_bite_is_never_critical_and_wears_the_players_armour()
    {
        var wolf = Spawn("wolf", new Vector3(0, 0, 1));
        Assert.True(Hero.Equip.AddStack(InventoryStackFactory.Create("armor")));
        // Fangs of 6 against the armour's 50: 4 gets through.
        Assert.Equal(50, Hero.Stats["armor"]!.Amount);
        Hero.Stats["health"]!.Amount = 10;
        var coins = Player.Resources["coins"]!.Amount;
        // Starts as true, so the false checked below can only come from OnHit having run.
        var critical = true;
        Swing(wolf, Hero).OnHit += (c, _) => critical = c;
        RunUntilIdle(wolf);

        Assert.False(critical);
        // The Hero starts at 10 and loses the 4 that pass the armour.
        Assert.Equal(6, Hero.Stats["health"]!.Amount);
        Assert.Equal(8, ((DurabilityInventoryStack)Cell("chest").Stack!).Durability);
        Assert.Equal(coins, Player.Resources["coins"]!.Amount);
        Assert.Equal(("wolf", DamageSource.MOB), (Player.LastHit.AvatarId, Player.LastHit.DamageSource));
    }

    /// <summary>
    /// Queues an attack with whatever weapon the attacker holds at the time of the call, so change
    /// equipment first. A null target is allowed and gives a swing at nothing. The cast throws if
    /// the factory builds some other kind of activity for the weapon's type.
    /// </summary>
    private SimpleWeaponAttackActivity Swing(CharacterModel attacker, CharacterModel? target)
    {
        var record = attacker.Weapon!.AttackActionDescription;
        var swing = FactoryManager.Factory.Build<IWeaponAttackActivity>(record.Type, attacker, Player, null, target, record);
        return Queue(attacker, (SimpleWeaponAttackActivity)swing);
    }

    /// <summary>
    /// Throws unless exactly one equipment cell has this slot id.
    /// </summary>
    private IInventoryCell Cell(string slot) => Hero.Equip.AllCells().Single(cell => cell.Id == slot);

    /// <summary>
    /// Returns null for an empty slot and throws if the stack has no durability.
    /// </summary>
    private DurabilityInventoryStack Worn(string slot) => (DurabilityInventoryStack)Cell(slot).Stack!;

}
