/*
 * Checks how an animator mixes clips: inside a blend tree, during a fade between states, across
 * layers and between the keys of one clip. Clips that hold a fixed angle make each expected value
 * a plain weighted mean. Most tests build a controller, hand it to an AnimatorRig, step time by
 * hand and read the arm's yaw or a parameter. The layer test builds its own body because it needs
 * a second bone.
 */
using System.Numerics;
using Vesk.Engine.Animation;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Animation;

public class BlendingTests : HeadlessTest
{
    /// <summary>
    /// Outside the thresholds the nearest child takes the whole weight, given as the same index
    /// twice. A value on the middle threshold counts as the start of the upper span, so 1 gives (1,
    /// 2, 0), while 1.5 lies halfway and gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0, 0, 0f)]
    [InlineData(0f, 0, 0, 0f)]
    [InlineData(0.25f, 0, 1, 0.25f)]
    [InlineData(1f, 1, 2, 0f)]
    [InlineData(1.5f, 1, 2, 0.5f)]
    [InlineData(3f, 2, 2, 0f)]
    public void A_blend_tree_shares_the_weight_between_the_enclosing_thresholds(float value, int first, int second, float secondWeight)
    {
        // Added out of order on purpose: the expected indices count children by rising threshold,
        // so idle is 0, walk 1 and run 2.
        var tree = new BlendTree("move", "MoveSpeed")
            .AddChild(2, AnimatorRig.Hold("run", 90))
            .AddChild(0, AnimatorRig.Hold("idle", 0))
            .AddChild(1, AnimatorRig.Hold("walk", 60));
        var (f, s, w) = tree.WeightsAt(value);
        Assert.Equal((first, second), (f, s));
        Assert.Equal(secondWeight, w, 5);
    }

    [Fact]
    public void A_blend_tree_poses_between_its_clips_and_keeps_them_in_phase()
    {
        var controller = new AnimatorController("body");
        controller.AddParameter("MoveSpeed", AnimatorControllerParameterType.Float);
        var walk = AnimatorRig.Hold("walk", 60, 1);
        // Half as long as walk, so that the blended state length differs from either clip's own.
        var run = AnimatorRig.Hold("run", 90, 0.5f);
        controller.AddLayer("Base").AddState("Move", new BlendTree("move", "MoveSpeed").AddChild(0, AnimatorRig.Hold("idle", 0)).AddChild(1, walk).AddChild(2, run));
        var rig = new AnimatorRig(controller);

        // Halfway between idle at 0 degrees and walk at 60, hence 30.
        rig.Animator.SetFloat("MoveSpeed", 0.5f);
        rig.Step(0.1f);
        Assert.Equal(30, rig.ArmYaw, 1);

        // Half walk (1 s), half run (0.5 s): one cycle lasts 0.75 s.
        rig.Animator.SetFloat("MoveSpeed", 1.5f);
        rig.Step(0.1f);
        Assert.Equal(75, rig.ArmYaw, 1);
        Assert.Equal(0.75f, rig.Animator.GetCurrentAnimatorStateInfo(0).Length, 4);
    }

    [Fact]
    public void Curves_drive_their_parameters_blended_in_a_fade_and_fall_to_the_default_without_them()
    {
        var controller = new AnimatorController("body");
        controller.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        var layer = controller.AddLayer("Base");
        // The curve is flat at 1, so what is read back is the attack state's share of the blend.
        var hold = AnimatorRig.Hold("attack", 0).SetCurve("LeftHand0WeightIK", AnimationCurve.Linear(0, 1, 1, 1));
        var attack = layer.AddState("Attack", hold);
        var idle = layer.AddState("Idle", AnimatorRig.Hold("idle", 0));
        attack.AddTransition(idle).AddCondition(AnimatorConditionMode.If, "Go").WithDuration(0.4f);
        var rig = new AnimatorRig(controller);

        rig.Step(0.1f);
        Assert.Equal(1, rig.Animator.GetFloat("LeftHand0WeightIK"), 4); // added to the controller for its curve
        rig.Animator.SetTrigger("Go");
        // This step takes up the trigger and starts the fade; the next 0.2 s is half of its 0.4 s,
        // which leaves the curve at 0.5. A further 0.3 s ends the fade, and idle has no such
        // curve.
        rig.Step(0.1f);
        rig.Step(0.2f);
        Assert.Equal(0.5f, rig.Animator.GetFloat("LeftHand0WeightIK"), 4);
        rig.Step(0.3f);
        Assert.Equal(0, rig.Animator.GetFloat("LeftHand0WeightIK"), 4);
    }

    [Fact]
    public void A_masked_layer_lies_over_its_bones_by_its_weight_and_leaves_the_others()
    {
        var controller = new AnimatorController("body");
        var baseClip = AnimatorRig.Hold("stand", 10);
        baseClip.Track("Leg").AddEuler(0, 20, 0, 0);
        controller.AddLayer("Base").AddState("Stand", baseClip);
        var upper = controller.AddLayer("Upper");
        upper.BoneMask = new HashSet<string> { "Arm" };
        upper.DefaultWeight = 0.5f;
        var wave = AnimatorRig.Hold("wave", 90);
        // The mask has to drop this track: without it the half weight would pull the leg from 20
        // to 50.
        wave.Track("Leg").AddEuler(0, 80, 0, 0);
        upper.AddState("Wave", wave);

        var body = new SceneObject("Body");
        var arm = new SceneObject("Arm", body.Transform).Transform;
        var leg = new SceneObject("Leg", body.Transform).Transform;
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Update(0.1f);

        // 10 + (90 - 10) * 0.5 = 50, since the upper layer covers the base by half.
        Assert.Equal(50, EulerMath.ToEuler(arm.LocalRotation).Y, 1);
        Assert.Equal(20, EulerMath.ToEuler(leg.LocalRotation).X, 1);
        // Layer 1 is "Upper"; at weight 0 the arm shows the base clip's 10 degrees alone.
        animator.SetLayerWeight(1, 0);
        animator.Update(0.1f);
        Assert.Equal(10, EulerMath.ToEuler(arm.LocalRotation).Y, 1);
    }

    [Fact]
    public void Keys_interpolate_and_bones_a_clip_does_not_key_return_to_rest()
    {
        var controller = new AnimatorController("body");
        var layer = controller.AddLayer("Base");
        var swing = new AnimationClip("swing", 1, isLooping: false);
        swing.Track("Arm").AddEuler(0, 0, 0, 0).AddEuler(1, 0, 80, 0).AddPosition(0, new Vector3(0, 1, 0)).AddPosition(1, new Vector3(0, 2, 0));
        layer.AddState("Swing", swing);
        var rig = new AnimatorRig(controller);
        rig.Step(0.25f);
        // A quarter of the way through: 80 * 0.25 = 20 degrees, and the height goes from 1 to
        // 1.25.
        Assert.Equal(20, rig.ArmYaw, 1);
        Assert.Equal(1.25f, rig.Arm.LocalPosition.Y, 4);

        rig.Step(5f); // held at the end
        Assert.Equal(80, rig.ArmYaw, 1);

        // A state without a clip keys no bone, so the arm must go back to the pose the rig gave
        // it, yaw 0 and height 1, and not keep the swing's last values.
        layer.AddState("Empty");
        rig.Animator.Rebind();
        rig.Animator.Play("Empty");
        rig.Step(0.1f);
        Assert.Equal(0, rig.ArmYaw, 1);
        Assert.Equal(1f, rig.Arm.LocalPosition.Y, 4);
    }
}
