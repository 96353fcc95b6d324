/*
 * Checks how the animation driver turns game events into animator parameters, states and IK
 * targets. Each test gives an order to the rig's Driver, then either reads the Animator at once,
 * to see what was set, or lets time pass through Run, RunFrames or AfterFrame, to see what the
 * state machine made of it. That difference matters for triggers: they stay set until a transition
 * consumes them, so a check made before any frame has run sees the order itself.
 */
using System.Numerics;
using Vesk.Play.Animation;
using Vesk.Tests.Foundation;
using static Vesk.Play.Animation.CharacterAnimatorParameters;

namespace Vesk.Tests.Play;

[Collection(InjectorCollection.Name)]
public sealed class CharacterAnimatorTests : HeadlessScene
{
    private readonly AnimatorRig _rig;

    // Made after the engine opens its scene, not before as a field initialiser would.
    public CharacterAnimatorTests() => _rig = new AnimatorRig();

    [Fact]
    public void A_body_at_rest_still_bends_from_a_hit_and_validates_a_change_in_the_frames_after_it()
    {
        // Some frames must pass first so that the driver comes to rest; the test is about work
        // starting again from that idle state.
        Host.RunFrames(5);
        Assert.False(_rig.Driver.IsDirty);
        Assert.Equal(Vector3.Zero, _rig.Driver.HitVectorLerp);

        _rig.Driver.StartHitReaction(Vector3.UnitX);
        Host.RunFrames(1);
        Assert.NotEqual(Vector3.Zero, _rig.Driver.HitVectorLerp);
        _rig.Driver.Invalidate();
        Host.RunFrames(1);
        Assert.False(_rig.Driver.IsDirty);
    }

    [Fact]
    public void The_move_speed_set_again_stands_even_after_something_else_changed_it_or_the_body_was_bound_afresh()
    {
        _rig.Driver.SetMoveSpeed(0.4f);
        // The repeated call is deliberate: setting an equal value may be skipped only while the
        // animator still holds it. The next two blocks change the value behind the driver's back,
        // where a remembered last value alone would leave the wrong speed standing.
        _rig.Driver.SetMoveSpeed(0.4f);
        Assert.Equal(0.4f, _rig.Animator.GetFloat(MoveSpeed));

        _rig.Animator.SetFloat(MoveSpeed, 0.9f);
        _rig.Driver.SetMoveSpeed(0.4f);
        Assert.Equal(0.4f, _rig.Animator.GetFloat(MoveSpeed));

        // Rebind puts the parameters back to their defaults, so the speed drops to 0 without the
        // driver being told.
        _rig.Animator.Rebind();
        Assert.Equal(0f, _rig.Animator.GetFloat(MoveSpeed));
        _rig.Driver.SetMoveSpeed(0.4f);
        Assert.Equal(0.4f, _rig.Animator.GetFloat(MoveSpeed));
    }

    [Fact]
    public void Restarting_the_action_in_progress_fires_the_restart_but_not_its_own_trigger()
    {
        _rig.Driver.SetWeapon("axe", false);
        _rig.Driver.Attack(1);
        _rig.Run(0.3f);
        Assert.Equal("AttackMeleeOneHand", _rig.State);
        // The transition into the attack state has consumed the trigger, so finding it set after
        // the second Attack would mean that the driver had fired it again.
        Assert.False(_rig.Trigger(ActionAttackMeleeOneHand));

        // The same action is still in progress, so the driver stops and restarts it through the
        // two process triggers. Setting the attack's own trigger as well would leave it pending,
        // ready to start a further attack later. The new index still has to arrive.
        _rig.Driver.Attack(2);
        Assert.True(_rig.Trigger(ActionProcessStop));
        Assert.True(_rig.Trigger(ActionProcess));
        Assert.False(_rig.Trigger(ActionAttackMeleeOneHand));
        Assert.Equal(2, _rig.Animator.GetInteger(ActionIndex));
    }

    [Fact]
    public void A_different_action_resets_the_previous_trigger_and_a_stance_repeats_without_one()
    {
        _rig.Driver.Attack(0);
        Assert.True(_rig.Trigger(ActionAttackMeleeFists));
        // No frame has run since the attack was ordered, so its trigger is still pending; unless
        // it is reset here, both actions would be waiting to start.
        _rig.Driver.UseContainer();
        Assert.False(_rig.Trigger(ActionAttackMeleeFists));
        Assert.True(_rig.Trigger(ActionUseContainer));

        // A blow that ran out leaves the body in the attack's stance; the next blow needs only "ActionProcess".
        _rig.Driver.Attack(0);
        // Long enough for the blow to run out, and the idle tag on the next line proves that it
        // did.
        _rig.Run(1.2f);
        Assert.True(_rig.Driver.IsStateTag(ActionIdleTag, true, false));
        _rig.Driver.Attack(0);
        Assert.False(_rig.Trigger(ActionAttackMeleeFists));
        _rig.Run(0.2f);
        Assert.Equal("AttackMeleeFists", _rig.State);
    }

    [Fact]
    public void Stopping_with_no_action_changes_nothing_and_stopping_an_action_walks_on()
    {
        // ActionStop must stay false here: set with no action to end, it would still be standing
        // when the next one starts.
        _rig.Driver.StopActionStance();
        Assert.False(_rig.Animator.GetBool(ActionStop));

        _rig.Driver.Gather();
        _rig.Run(0.4f);
        _rig.Driver.StopActionStance();
        Assert.True(_rig.Animator.GetBool(ActionStop));
        Assert.Equal(ActionMode.Idle, _rig.Driver.ActionMode);
        _rig.Run(0.5f);
        Assert.Equal("Move", _rig.State);
    }

    [Theory]
    [InlineData(WeaponAttackAnimation.Fists, ActionAttackMeleeFists)]
    [InlineData(WeaponAttackAnimation.OneHand, ActionAttackMeleeOneHand)]
    [InlineData(WeaponAttackAnimation.TwoHands, ActionAttackMeleeTwoHands)]
    [InlineData(WeaponAttackAnimation.Pierce, ActionAttackPierce)]
    [InlineData(WeaponAttackAnimation.Heavy, ActionAttackHeavy)]
    [InlineData(WeaponAttackAnimation.Knife, null)]
    public void Each_weapon_plays_its_attack_and_a_knife_none(WeaponAttackAnimation attack, string? trigger)
    {
        Assert.Equal(trigger, CharacterAnimatorController.AttackTrigger(new Engine.Scenes.SceneObject("w").AddComponent<WeaponContainer>().With(attack)));
    }

    [Fact]
    public void While_sick_the_models_hide_the_left_hand_goes_to_the_mouth_and_the_move_mode_is_sickness()
    {
        _rig.Driver.SetWeapon("spear", false);
        _rig.Driver.Attack(0);
        // Validate applies the pending changes at once, so the parameters can be read without
        // running a frame.
        _rig.Driver.Validate();
        Assert.Equal((int)WeaponMovementAnimation.Heavy, _rig.Animator.GetInteger(MoveMode));
        Assert.NotNull(_rig.Driver.LeftHand0Target);

        _rig.Driver.SetSickMode(true);
        _rig.Driver.Validate();
        Assert.Equal(6, _rig.Animator.GetInteger(MoveMode));
        Assert.False(_rig.Driver.WeaponModel!.WeaponContainer!.WeaponObject!.ActiveSelf);
        // Sickness overrides the weapon's grip: the first left-hand target becomes the vomit
        // transform and the second is cleared, as the hidden weapon offers nothing to hold.
        Assert.Same(_rig.Driver.VomitHandTransform, _rig.Driver.LeftHand0Target);
        Assert.Null(_rig.Driver.LeftHand1Target);
    }

    [Fact]
    public void A_body_that_takes_up_a_weapon_after_standing_empty_handed_turns_it_in_every_IK_step()
    {
        // Empty-handed and validated, the IK step has nothing to do and is left out.
        _rig.Run(0.2f);
        Assert.False(_rig.Driver.IsDirty);

        _rig.Driver.SetWeapon("spear", false);
        _rig.Driver.Attack(0);
        var weapon = _rig.Driver.WeaponModel!.Transform;
        for (var frame = 0; frame < 3; frame++)
        {
            // The rotation is spoiled before each frame, so a step that turned the weapon only
            // once would fail from the second frame on.
            weapon.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
            _rig.Run(1f / 30f);
            var turn = Engine.Scenes.EulerMath.FromEuler(0, 0, _rig.Animator.GetFloat(WeaponRotZ));
            // The absolute value is needed because q and -q are the same rotation. A dot product
            // of 0.99999 allows about half a degree of difference, while the spoiled rotation
            // could reach no more than cos(0.5), about 0.88.
            Assert.True(MathF.Abs(Quaternion.Dot(turn, weapon.LocalRotation)) > 0.99999f, $"frame {frame}: {weapon.LocalRotation}");
        }

        Assert.NotNull(_rig.Driver.LeftHand0Target);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(-0.7f, 0, -0.7f)]
    public void A_hit_from_any_side_bends_at_most_thirty_degrees_and_straightens_at_120_a_second(float x, float y, float z)
    {
        // The inputs are about 5 long whatever the side, yet the bend comes out at the maximum, so
        // the direction is used and the strength is not.
        _rig.Driver.StartHitReaction(new Vector3(x, y, z) * 5);
        Assert.Equal(CharacterAnimatorController.MaxHitBend, _rig.Driver.HitVector.Length(), 3);

        _rig.Driver.AfterFrame(0.1f);
        // 120 degrees a second for 0.1 s takes off 12, leaving 18 of 30. The next 0.2 s would take
        // off 24, more than is left, so the bend has to stop at zero and not swing to the other
        // side.
        Assert.Equal(CharacterAnimatorController.MaxHitBend - 12, _rig.Driver.HitVector.Length(), 3);
        _rig.Driver.AfterFrame(0.2f);
        Assert.Equal(0, _rig.Driver.HitVector.Length(), 3);
    }

    [Fact]
    public void A_death_without_delay_is_a_ragdoll_at_once_without_the_views_trigger()
    {
        _rig.Driver.PlayDeath(null);
        Assert.True(_rig.Driver.RagdollEnabled);
        Assert.Equal(ActionMode.Ragdoll, _rig.Driver.ActionMode);
        Assert.False(_rig.Trigger(Death));

        // The freeze is counted from the start of the ragdoll; the extra 0.1 s carries the run
        // safely past the limit.
        _rig.Run(CharacterAnimatorController.RagdollFreezeTime + 0.1f);
        Assert.True(_rig.Driver.RagdollFreezed);
    }

    [Fact]
    public void The_left_hand_follows_the_weight_curve_that_is_slow_to_leave_and_quick_to_reach()
    {
        Assert.Equal(0, CharacterAnimatorController.WeightSinus(0));
        Assert.Equal(1, CharacterAnimatorController.WeightSinus(1), 5);
        // Halfway along, the weight is still under 5%, where a straight line would give 0.5.
        Assert.InRange(CharacterAnimatorController.WeightSinus(0.5f), 0.04f, 0.05f);
    }

    [Fact]
    public void Every_action_of_the_controller_plays_its_own_state()
    {
        foreach (var trigger in ActionTriggers)
        {
            // A fresh rig for each trigger keeps the action before it from affecting the
            // transition.
            var rig = new AnimatorRig();
            rig.Driver.StartAction(ActionMode.Use, Engine.Animation.Animator.StringToHash(trigger), 0, 1);
            rig.Run(0.2f);
            // State names are the trigger names without their prefix: "ActionUseContainer" has to
            // end in "UseContainer". A new trigger must keep to this pairing.
            Assert.Equal(trigger["Action".Length..], rig.State);
        }
    }
}
