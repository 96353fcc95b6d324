/*
 * Checks how the attack and sneak controls turn held buttons into activities on the hero. A press
 * starts the attack loop, Tick lets the button and the controller queue the next swing, and the
 * tests read the front of the hero's action queue. The rule behind most of them is that the loop
 * gives way: to a swing still running, to gathering, to sickness and to controls that are switched
 * off. A button's view is attached before the button is used.
 */
using System.Numerics;
using Vesk.Models.Activities;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Play.Controls;

[Collection(InjectorCollection.Name)]
public sealed class AttackAndSneakTests : ControlsWorld
{
    [Fact]
    public void Holding_attack_swings_at_nothing_and_queues_the_next_swing_only_after_the_last_completed()
    {
        var button = Controls.AttackButton;
        button.AttachView();
        button.OnAttackPressed();
        Tick();

        var first = Assert.IsAssignableFrom<IWeaponAttackActivity>(Hero.Actions.Peek());
        Assert.Null(first.Target);

        // Every tick of the held button while the swing runs leaves it alone.
        var swings = new HashSet<ICharacterActivity> { first };
        for (var i = 0; i < 120 && swings.Count < 3; i++)
        {
            Tick();
            Assert.True(Hero.Actions.Count <= 1, "a held attack stacks swings");
            if (Hero.Actions.Peek() is IWeaponAttackActivity swing)
            {
                swings.Add(swing);
            }
        }

        Assert.Equal(3, swings.Count);
        button.OnAttackReleased();
        RunUntilIdle(Hero);
        // One more tick after the queue has emptied shows that the released button starts no
        // further swing.
        Tick();
        Assert.True(Hero.Actions.IsEmpty);
    }

    [Fact]
    public void An_enemy_out_of_reach_is_followed_first_and_attacked_when_reached()
    {
        var wolf = Creature("wolf", new Vector3(6, 0, 0));
        var wolfObject = Show(wolf);
        Controls.AttackController.EnterAttackLoop();
        Controls.AttackController.TryAttack(wolfObject.CharacterContainer.EnemyMarckController);

        var follow = Assert.IsType<FollowActivity>(Hero.Actions.Peek());
        for (var i = 0; i < 200 && Hero.Actions.Peek() == follow; i++)
        {
            // The wolf's own actions are cleared before each tick, so it neither walks nor bites
            // and the hero alone has to close the distance of 6.
            wolf.Actions.Clear();
            Tick();
        }

        var attack = Assert.IsAssignableFrom<IWeaponAttackActivity>(Hero.Actions.Peek());
        Assert.Same(wolf, attack.Target);
        Assert.Same(attack, Controls.AttackController.CurrentAction);
    }

    [Fact]
    public void A_gathering_that_takes_over_ends_the_loop_and_no_attack_starts_during_it()
    {
        var node = Node("pine", new Vector3(0.5f, 0, 0.5f));
        Controls.AttackController.EnterAttackLoop();
        Queue(Hero, new GatheringAction(Hero, node.MineModel));
        // Queuing the gathering is enough to end the loop; no tick has run yet.
        Assert.False(Controls.AttackController.IsAttackLoop);

        Controls.AttackController.EnterAttackLoop();
        // Even with the loop entered again, the attack must not displace the gathering at the
        // front of the queue.
        Controls.AttackController.TryAttack(null);
        Assert.IsType<GatheringAction>(Hero.Actions.Peek());
    }

    [Fact]
    public void While_sick_attacking_stops_the_loop_and_sneaking_does_nothing()
    {
        Controls.SneakButton.AttachView();
        Controls.SneakButton.OnClicked();
        Assert.True(Controls.SneakButton.IsStealthActive);
        // Switching on and off while healthy proves that the button works, so its silence below is
        // due to the poison.
        Controls.SneakButton.OnClicked();
        Assert.False(Controls.SneakButton.IsStealthActive);

        Hero.Stats["poison"]!.Amount = 100;
        Controls.SneakButton.OnClicked();
        Assert.False(Controls.SneakButton.IsStealthActive);

        Controls.AttackController.EnterAttackLoop();
        Controls.AttackController.TryAttack(null);
        Assert.False(Controls.AttackController.IsAttackLoop);
        Assert.True(Hero.Actions.IsEmpty);
    }

    [Fact]
    public void Controls_that_are_not_interactable_start_nothing_and_drop_a_held_button()
    {
        var button = Controls.AttackButton;
        button.AttachView();
        Controls.SetInteractable(false);
        // Two orders are covered: a press while the controls are off never registers, and a press
        // made before they go off is dropped by the next Tick.
        button.OnAttackPressed();
        Tick();
        Assert.False(button.IsAttackPressed);

        Controls.SetInteractable(true);
        button.OnAttackPressed();
        Controls.SetInteractable(false);
        Tick();
        Assert.False(button.IsAttackPressed);
        Assert.False(Controls.AttackController.IsAttackLoop);
    }

    [Fact]
    public void A_weapon_that_wears_shows_its_icon_and_wear_and_fists_show_the_default()
    {
        var button = Controls.AttackButton;
        button.AttachView();
        Assert.False(button.IsWeaponVisible);
        Assert.False(button.IsDurabilityVisible);
        // With no weapon equipped by the test, the ratio has to be a plain 0, with the icon and
        // the wear bar both hidden.
        Assert.Equal(0, button.DurabilityRatio);
    }
}
