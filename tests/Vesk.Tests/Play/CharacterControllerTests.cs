/*
 * Checks the scene-side controller of a character against the model it shows: leaving the
 * location, death, health numbers, use and attack rules, and smoothed turning. A test makes a
 * model, passes it to Show or AddCharacter, then changes only the model's position, stats or
 * rotation and reads what the controller, the Battle events or the HpHud list made of it. Moves
 * and stat changes are answered at once, whereas turn and speed advance only through AfterFrame.
 */
using System.Numerics;
using Vesk.Models.Characters;
using Vesk.Play.Characters;
using Vesk.Play.Stage;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Play;

[Collection(InjectorCollection.Name)]
public sealed class CharacterControllerTests : PlayWorld
{
    /// <summary>
    /// The borders lie at 20 on each side with a leave band of 2, so the player's leave line is at
    /// 22 and a creature's at 20 + 3 * 2 = 26.
    /// </summary>
    private static readonly LocationBorders _borders = new(-20, 20, -20, 20, 2);

    [Theory]
    [InlineData(true, 22.5f, true)]
    [InlineData(false, 22.5f, false)]
    [InlineData(false, 26.5f, true)]
    public void The_player_leaves_beyond_one_leave_band_and_a_creature_beyond_three(bool player, float x, bool leaves)
    {
        Battle.Borders = _borders;
        var model = player ? Hero : Creature("wolf", new Vector3(10, 0, 0));
        var left = new List<CharacterModel>();
        Battle.PlayerLeft += left.Add;
        // Player and creature report through different events; gathering both in one list lets a
        // single count serve every row.
        Battle.CharacterRemoved += left.Add;
        Show(model);

        var shown = Battle.Characters[model];
        model.SetPosition(new Vector3(x, 0, 0), true);
        Assert.Equal(leaves ? 1 : 0, left.Count);

        // A creature that walked out is gone from the scene; the player stays until the location is left.
        Assert.Equal(leaves && !player, shown.IsDestroyed);
        Assert.Equal(leaves && !player, !Battle.Characters.ContainsKey(model));
    }

    [Fact]
    public void The_scene_going_disposes_and_destroys_every_character()
    {
        // References are kept because Dispose empties the dictionary, and the controllers must
        // still be examined afterwards.
        var wolf = Show(Creature("wolf", new Vector3(3, 0, 3)));
        var hero = Show(Hero);

        Battle.Dispose();
        Assert.Empty(Battle.Characters);
        Assert.True(wolf.IsDisposed && wolf.IsDestroyed);
        Assert.True(hero.IsDisposed && hero.IsDestroyed);
    }

    [Fact]
    public void Walking_back_and_forth_over_the_leave_line_reports_once_until_back_inside_the_borders()
    {
        Battle.Borders = _borders;
        var left = 0;
        Battle.PlayerLeft += _ => left++;
        var hero = Show(Hero);

        // 21 and 21.5 lie between the border at 20 and the leave line at 22. Stepping back that
        // far does not arm the report again, so three crossings to 23 count once.
        foreach (var x in new[] { 23f, 21f, 23f, 21.5f, 23f })
        {
            Hero.SetPosition(new Vector3(x, 0, 0), true);
        }

        Assert.Equal(1, left);
        Assert.True(hero.InHysteresisZone);

        // 19 is inside the border, which ends the hysteresis zone; the next crossing is therefore
        // reported as a new one.
        Hero.SetPosition(new Vector3(19, 0, 0), true);
        Assert.False(hero.InHysteresisZone);
        Hero.SetPosition(new Vector3(23, 0, 0), true);
        Assert.Equal(2, left);
    }

    [Fact]
    public void A_dead_creature_never_leaves()
    {
        Battle.Borders = _borders;
        var wolf = Creature("wolf", new Vector3(10, 0, 0));
        var removed = 0;
        Battle.CharacterRemoved += _ => removed++;
        Show(wolf);
        wolf.Stats["health"]!.Amount = 0;

        // 40 is far beyond the creature's line at 26, so only its death can explain the missing
        // report.
        wolf.SetPosition(new Vector3(40, 0, 0), true);
        Assert.Equal(0, removed);
    }

    [Fact]
    public void A_character_dead_on_arrival_is_shown_dead_without_its_sound_or_a_death_animation()
    {
        var wolf = Creature("wolf", new Vector3(3, 0, 3));
        // Health is emptied before the controller exists, so it meets a model that is already dead
        // and sees no change to react to. The body must go straight to the ragdoll, with no damage
        // number.
        wolf.Stats["health"]!.Amount = 0;
        var sounds = new List<string>();

        var shown = Battle.AddCharacter(wolf);
        shown.SoundRequested += sounds.Add;

        Assert.True(shown.IsDead);
        Assert.True(shown.AnimatorController!.RagdollEnabled);
        Assert.DoesNotContain("wolf_death", sounds);
        Assert.Empty(HpHud);
    }

    [Fact]
    public void Damage_heal_and_a_killing_blow_show_numbers_and_only_losses_play_the_hurt_sound()
    {
        var wolf = Creature("wolf", new Vector3(3, 0, 3));
        var shown = Show(wolf);
        var sounds = new List<string>();
        shown.SoundRequested += sounds.Add;
        var health = wolf.Stats["health"]!;

        // The wolf starts with 40 health: 40 - 15 + 5 leaves 30, which is why the killing blow
        // below reports 30. Each number is the size of the change, not the amount left.
        health.Amount -= 15;
        health.Amount += 5;
        Assert.Equal(["wolf 15 DamageSelf", "wolf 5 Heal"], HpHud);
        Assert.Equal(["wolf_hurt"], sounds);

        health.Amount = 0;
        Assert.Equal("wolf 30 DamageSelf", HpHud[^1]);
        Assert.True(shown.IsDead);
        Assert.Contains("wolf_death", sounds);
    }

    [Fact]
    public void The_player_losing_health_shows_damage_not_self_damage()
    {
        Show(Hero);
        Hero.Stats["health"]!.Amount -= 10;
        // The same kind of loss is tagged "DamageSelf" on a creature and "Damage" on the player.
        Assert.Equal("player 10 Damage", Assert.Single(HpHud));
    }

    [Theory]
    [InlineData(0, 0, -1, 2, "fall_2")]
    [InlineData(0, 0, 1, 2, "fall_b")]
    [InlineData(1, 0, 0, 1, "fall_1")]
    public void A_strike_from_behind_picks_the_b_death_and_from_the_front_the_hit_state(float x, float y, float z, int hitState, string expected)
    {
        var wolf = Creature("wolf", Vector3.Zero);
        var shown = Show(wolf);

        // The root faces +z; the direction runs from the blow to the body: along +z the blow came from behind.
        var view = shown.PickDeathAnimation(new Vector3(x, y, z), "bite", hitState);
        Assert.Equal(expected, view!.Id);
        // A damage kind with no matching death view gives null, which the caller has to handle.
        Assert.Null(shown.PickDeathAnimation(Vector3.UnitZ, "claws", 0));
    }

    [Fact]
    public void A_trader_is_usable_alive_until_the_player_has_hit_traders_four_times()
    {
        var trader = (TraderCharacterController)Show(Creature("trader", new Vector3(2, 0, 2)));
        // The trader holds the resource itself, not its amount, so raising the counter below is
        // seen without assigning it again.
        trader.AggressionLevel = Player.Resources["trader_hits_counter"];
        Assert.True(trader.CanUse());
        Assert.Equal("trader", trader.GetUseControllerTag());

        Player.Resources["trader_hits_counter"]!.Amount = 4;
        Assert.False(trader.CanUse());
    }

    // A creature's body opens the body's loot page; the chest tag would find no chest and do nothing.
    [Theory]
    [InlineData("wolf")]
    [InlineData("deer")]
    public void A_dead_creature_is_used_as_a_body(string avatar)
    {
        var creature = Show(Creature(avatar, new Vector3(2, 0, 2)));
        Assert.Equal("character", creature.GetUseControllerTag());
    }

    [Fact]
    public void A_live_deer_is_no_enemy_while_auto_use_runs()
    {
        var deer = Show(Creature("deer", new Vector3(2, 0, 2)));
        // Checked first without auto use, so that the refusal below can come only from the flag.
        Assert.True(deer.CanBeAttacked());
        Battle.IsAutoUseActive = true;
        Assert.False(deer.CanBeAttacked());
        Assert.False(deer.CharacterContainer.EnemyMarckController.CanUse());
    }

    [Fact]
    public void The_turn_and_speed_follow_the_model_smoothly()
    {
        var wolf = Creature("wolf", Vector3.Zero);
        var shown = Show(wolf);
        wolf.SetRotation(new Vector3(0, 90, 0));
        wolf.ChangeSpeed(wolf.MaxSpeed);

        shown.AfterFrame(0.05f);
        var halfway = shown.CharacterContainer.Transfrom.Forward;
        // A quarter turn ends at forward X = 1; 0.3 to 0.95 means roughly 17 to 72 degrees turned,
        // under way but not finished. The speed covers about half its way in the same 0.05 s.
        Assert.InRange(halfway.X, 0.3f, 0.95f);
        Assert.InRange(shown.CurrentSpeed, 0.45f, 0.55f);

        // Another 1.5 s lets both values settle on their targets.
        for (var i = 0; i < 30; i++)
        {
            shown.AfterFrame(0.05f);
        }

        Assert.Equal(1, shown.CharacterContainer.Transfrom.Forward.X, 3);
        Assert.Equal(1, shown.CurrentSpeed, 3);
    }

    [Theory]
    [InlineData(100, 0, 0)]
    [InlineData(130, 1, 0)]
    [InlineData(80, 0, 50)]
    [InlineData(120, 1, 75)]
    [InlineData(100, 0, 49)]
    public void The_wanted_speed_and_the_boots_speed_are_the_models_own_under_sneaking_and_sickness(double speed, double stealth, double poison)
    {
        var wolf = Creature("wolf", Vector3.Zero);
        var shown = Show(wolf);
        wolf.Stats["speed"]!.Amount = speed;
        wolf.Stats["stealth_mode"]!.Amount = stealth;
        wolf.Stats["poison"]!.Amount = poison;
        wolf.ChangeSpeed(1.5f);

        // Expected values are read from the model and compared without tolerance, so the
        // controller must follow the model's own rules for stealth and poison and not work out a
        // version of its own.
        Assert.Equal(wolf.CurrentSpeed / wolf.MaxSpeed, shown.TargetSpeed);
        Assert.Equal(wolf.MoveSpeedModifier, shown.CharacterContainer.Animator!.GetFloat(Vesk.Play.Animation.CharacterAnimatorParameters.BootsSpeed));
    }

    [Fact]
    public void A_turn_at_rest_still_brings_back_a_body_turned_by_something_else_and_follows_a_new_facing()
    {
        var wolf = Creature("wolf", Vector3.Zero);
        var shown = Show(wolf);
        wolf.SetRotation(new Vector3(0, 90, 0));
        // Ten seconds of steps bring the turn fully to rest, the state in which a controller could
        // be tempted to skip writing the rotation.
        for (var i = 0; i < 200; i++)
        {
            shown.AfterFrame(0.05f);
        }

        var body = shown.CharacterContainer.Transfrom;
        var atRest = body.LocalRotation;
        body.LocalRotation = Quaternion.Identity;
        shown.AfterFrame(0.05f);
        // One step restores the exact rotation: the smoothed facing is kept apart from the body,
        // so a body turned by something else snaps back and does not ease back.
        Assert.Equal(atRest, body.LocalRotation);

        wolf.SetRotation(new Vector3(0, 180, 0));
        for (var i = 0; i < 200; i++)
        {
            shown.AfterFrame(0.05f);
        }

        Assert.Equal(-1, body.Forward.Z, 3);
    }
}
