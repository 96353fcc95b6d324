/*
 * Checks two-bone IK in two ways: by calling TwoBoneIKSolver directly on a three-joint arm, and
 * through an Animator that applies a clip's pose, calls its IK receivers and then solves the
 * weighted goals. Arm builds the joints, AnimatedArm adds a controller that holds the shoulder at
 * one angle, and SwayingArmWithAHandPlacer adds a receiver that sets the left-hand goal. The tests
 * then step the animator by hand, or let the host run a frame, and compare joint positions and
 * rotations with the expected ones.
 */
using System.Numerics;
using Vesk.Engine.Animation;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Animation;

public class InverseKinematicsTests : HeadlessTest
{
    private const float Upper = 0.3f;
    private const float Lower = 0.25f;

    /// <summary>
    /// The shoulder sits at (0, 1.5, 0), so a target can be reached when it lies between 0.3 - 0.25
    /// = 0.05 and 0.3 + 0.25 = 0.55 from there. The second case, at about 0.47, is the farthest;
    /// the last, at about 0.078, is just outside the inner limit.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1.3f, 0.3f)]
    [InlineData(-0.1f, 1.2f, 0.35f)]
    [InlineData(0.4f, 1.5f, 0f)]
    [InlineData(0.05f, 1.5f, 0.06f)] // folded close to the shoulder
    public void A_target_in_reach_is_reached_and_the_bones_keep_their_lengths(float x, float y, float z)
    {
        var (_, chain) = Arm();
        var target = new Vector3(x, y, z);
        TwoBoneIKSolver.Solve(chain, target, 1);

        Assert.True(Vector3.Distance(chain.End.Position, target) < 1e-3f, $"hand at {chain.End.Position}");
        Assert.Equal(Upper, Vector3.Distance(chain.Upper.Position, chain.Middle.Position), 4);
        Assert.Equal(Lower, Vector3.Distance(chain.Middle.Position, chain.End.Position), 4);
    }

    [Fact]
    public void Out_of_reach_the_arm_stretches_toward_the_target_and_weight_moves_part_way()
    {
        var (_, chain) = Arm();
        var shoulder = chain.Upper.Position;
        // Two units away is well past the 0.55 the arm can span, so the hand must end on the line
        // to the target with the elbow straight.
        TwoBoneIKSolver.Solve(chain, shoulder + new Vector3(0, 0, 2), 1);
        var reach = chain.End.Position - shoulder;
        Assert.Equal(Upper + Lower, reach.Length(), 3);
        Assert.True(Vector3.Normalize(reach).Z > 0.999f);

        var (_, fresh) = Arm();
        var start = fresh.End.Position;
        var target = new Vector3(0.1f, 1.35f, 0.3f);
        // Weight 0 must leave the pose untouched, which also lets the same chain serve for the
        // half-weight solve from the same start.
        TwoBoneIKSolver.Solve(fresh, target, 0);
        Assert.Equal(start, fresh.End.Position);
        TwoBoneIKSolver.Solve(fresh, target, 0.5f);
        Assert.True(Vector3.Distance(fresh.End.Position, Vector3.Lerp(start, target, 0.5f)) < 1e-3f);
    }

    [Fact]
    public void The_callback_sets_goals_after_the_pose_and_overrides_turn_the_bone_last_without_piling_up()
    {
        var (_, chain, animator, hand) = SwayingArmWithAHandPlacer();

        animator.Update(0.1f);
        Assert.True(Vector3.Distance(chain.End.Position, hand.Target) < 1e-3f);
        Assert.Equal([0], hand.Layers);

        // Goals last one step: without the callback setting them the animated pose stands.
        hand.Enabled = false;
        animator.Update(0.1f);
        var animated = chain.End.Position;
        Assert.True(Vector3.Distance(animated, hand.Target) > 0.05f);

        var bend = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        animator.SetBoneOverride(chain.Upper, bend);
        animator.Update(0.1f);
        var once = chain.Upper.Rotation;
        animator.Update(0.1f);
        animator.Update(0.1f);
        // Each step starts again from the clip's pose. If the bend were added to the last step's
        // result, two more steps would turn the shoulder 1 radian further and the dot would fall
        // to about 0.88. The absolute value is taken because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(once, chain.Upper.Rotation)) > 0.99999f);
        // The product applies its right side first: the clip's 10 degree roll, then the bend. The
        // shoulder's parent is not turned, so its world rotation can be compared with this
        // directly.
        Assert.True(MathF.Abs(Quaternion.Dot(bend * EulerMath.FromEuler(0, 0, 10), once)) > 0.99999f);

        animator.RemoveBoneOverride(chain.Upper);
        animator.Update(0.1f);
        Assert.True(Vector3.Distance(animated, chain.End.Position) < 1e-4f);
    }

    [Fact]
    public void A_callback_switched_idle_is_left_out_until_it_wakes_and_goals_weighted_outside_a_callback_are_still_solved()
    {
        var (body, chain, animator, hand) = SwayingArmWithAHandPlacer();
        animator.Update(0.1f);
        Assert.Single(hand.Layers);

        hand.Idle = true;
        animator.Update(0.1f);
        var animated = chain.End.Position;
        // Still one entry, so the second step made no call; the goal from the first step did not
        // carry over either.
        Assert.Single(hand.Layers);
        Assert.True(Vector3.Distance(animated, hand.Target) > 0.05f);

        // A goal given a weight from outside the callbacks is solved in the step's IK pass all the same.
        var elsewhere = new Vector3(0.2f, 1.25f, 0.2f);
        animator.SetIKPosition(AvatarIKGoal.LeftHand, elsewhere);
        animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1);
        animator.Update(0.1f);
        Assert.Single(hand.Layers);
        Assert.True(Vector3.Distance(chain.End.Position, elsewhere) < 1e-3f);

        // Beside a receiver that takes callbacks the idle one is still left out; once it wakes, it is called again.
        var other = body.AddComponent<HandPlacer>();
        other.Target = hand.Target;
        animator.Update(0.1f);
        Assert.Equal((1, 1), (hand.Layers.Count, other.Layers.Count));
        // With the second receiver both disabled and idle, the hand reaching its target below can
        // only be the first one's work.
        other.Enabled = false;
        other.Idle = true;
        hand.Idle = false;
        animator.Update(0.1f);
        Assert.Equal([0, 0], hand.Layers);
        Assert.True(Vector3.Distance(chain.End.Position, hand.Target) < 1e-3f);
    }

    [Fact]
    public void In_a_frame_animation_and_IK_run_after_Update_and_before_LateUpdate()
    {
        var (body, chain, _) = AnimatedArm("raise", "Raise", 45);
        var probe = body.AddComponent<OrderProbe>();
        probe.Shoulder = chain.Upper;

        Host.RunFrames(1);
        // Update sees the shoulder before the clip has touched it; the callback and LateUpdate see
        // the 45 degrees. The probe sets no goal, so the solve leaves that roll alone.
        Assert.Equal(["update:0", "ik:45", "late:45"], probe.Calls);
    }

    // An arm whose shoulder sways in its idle clip, with a callback that places the left hand.
    private static (SceneObject Body, IKChain Chain, Animator Animator, HandPlacer Hand) SwayingArmWithAHandPlacer()
    {
        var (body, chain, animator) = AnimatedArm("idle", "Idle", 10);
        var hand = body.AddComponent<HandPlacer>();
        hand.Target = new Vector3(0.15f, 1.3f, 0.25f);
        return (body, chain, animator, hand);
    }

    // An arm whose one state holds its shoulder turned by the given degrees, its left hand an IK goal.
    private static (SceneObject Body, IKChain Chain, Animator Animator) AnimatedArm(string clipName, string stateName, float degrees)
    {
        var (body, chain) = Arm();
        var controller = new AnimatorController("body");
        var clip = new AnimationClip(clipName, 1);
        // Equal keys at 0 and 1 s hold the same roll throughout the clip. Tests depend on this
        // when they compare poses taken several steps apart.
        clip.Track("Shoulder").AddEuler(0, 0, 0, degrees).AddEuler(1, 0, 0, degrees);
        controller.AddLayer("Base").AddState(stateName, clip);
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller;
        animator.SetIKChain(AvatarIKGoal.LeftHand, chain);
        return (body, chain, animator);
    }

    private static (SceneObject Body, IKChain Chain) Arm()
    {
        var body = new SceneObject("Body");
        var shoulder = new SceneObject("Shoulder", body.Transform).Transform;
        shoulder.LocalPosition = new Vector3(0, 1.5f, 0);
        var elbow = new SceneObject("Elbow", shoulder).Transform;
        elbow.LocalPosition = new Vector3(Upper, 0, 0);
        // A bend of 0.3 radians keeps the starting arm from being a straight line: the hand begins
        // near (0.539, 1.5, -0.074).
        elbow.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        var hand = new SceneObject("Hand", elbow).Transform;
        hand.LocalPosition = new Vector3(Lower, 0, 0);
        return (body, new IKChain(shoulder, elbow, hand));
    }

    private sealed class HandPlacer : Component, IAnimatorIKReceiver
    {
        public Vector3 Target { get; set; }

        public List<int> Layers { get; } = [];

        public bool Idle
        {
            set => IKCallsIdle = value;
        }

        public void OnAnimatorIK(int layerIndex)
        {
            Layers.Add(layerIndex);
            var animator = GetComponent<Animator>()!;
            animator.SetIKPosition(AvatarIKGoal.LeftHand, Target);
            animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1);
        }
    }

    private sealed class OrderProbe : Component, IAnimatorIKReceiver
    {
        public Transform Shoulder { get; set; } = null!;

        public List<string> Calls { get; } = [];

        public void OnAnimatorIK(int layerIndex) => Calls.Add($"ik:{Roll()}");

        protected override void Update() => Calls.Add($"update:{Roll()}");

        protected override void LateUpdate() => Calls.Add($"late:{Roll()}");

        /// <summary>
        /// Rounds to whole degrees so that the small error of turning a quaternion into Euler
        /// angles cannot break the exact text comparison.
        /// </summary>
        private int Roll() => (int)MathF.Round(EulerMath.ToEuler(Shoulder.LocalRotation).Z);
    }
}
