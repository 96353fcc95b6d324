/*
 * Checks the built-in humanoid skeleton and its clips against each other. The skeleton tests
 * compare bind poses with the bones as created; the clip tests look at track names, events and
 * curves, then play clips and measure the joints. Bones can be created before or after the
 * animator gets its controller, and both orders are used here.
 */
using System.Numerics;
using Vesk.Engine.Animation;
using Vesk.Engine.Animation.Authoring;
using Vesk.Engine.Scenes;
using static Vesk.Engine.Animation.Authoring.HumanoidBones;

namespace Vesk.Engine.Tests.Animation;

public class HumanoidTests : HeadlessTest
{
    [Fact]
    public void The_bind_poses_undo_the_bones_so_a_resting_body_is_skinned_where_it_was_modelled()
    {
        var body = new SceneObject("Body");
        // Moved and turned away from the origin, so a bind pose that works only for a body at rest
        // at the origin would fail.
        body.Transform.Position = new Vector3(3, 0, -2);
        body.Transform.EulerAngles = new Vector3(0, 40, 0);
        var skeleton = HumanoidSkeleton.Create(body.Transform);

        Assert.Equal(20, skeleton.Bones.Length);
        var toBody = body.Transform.WorldToLocalMatrix;
        var model = HumanoidSkeleton.Definition.BindMatrices();
        for (var i = 0; i < skeleton.Bones.Length; i++)
        {
            // Matrices apply from left to right: from the modelled mesh into the bone, out to the
            // world, then back into the body. At rest the three must cancel out.
            var skin = skeleton.BindPoses[i] * skeleton.Bones[i].LocalToWorldMatrix * toBody;
            Assert.True(IsIdentity(skin), $"bone {skeleton.Bones[i].SceneObject.Name}");
            Assert.True(Vector3.Distance(model[i].Translation, Vector3.Transform(skeleton.Bones[i].Position, toBody)) < 1e-4f);
        }

        // The arms hang straight down in the bind pose.
        var hand = Vector3.Transform(skeleton[LeftHand].Position, toBody);
        // The hand must hang between 0.85 and 1 above the body's origin, and the left side lies on
        // negative X.
        Assert.True(hand.Y is > 0.85f and < 1f && hand.X < 0, $"left hand at {hand}");
    }

    [Fact]
    public void Every_clip_keys_bones_of_the_skeleton_and_locomotion_steps_twice_a_cycle()
    {
        foreach (var clip in HumanoidClips.All)
        {
            // A track whose bone name is not in the skeleton would have nothing to move.
            Assert.All(clip.Tracks, t => Assert.True(HumanoidSkeleton.Definition.IndexOf(t.BoneName) >= 0, $"{clip.Name}: {t.BoneName}"));
        }

        Assert.Equal(2, HumanoidClips.Walk.Events.Count(e => e.FunctionName == HumanoidClips.StepEvent));
        Assert.Equal(2, HumanoidClips.Run.Events.Count(e => e.FunctionName == HumanoidClips.StepEvent));
        // The swing must make its action sound exactly once.
        Assert.Single(HumanoidClips.AttackSwing.Events, e => e.FunctionName == HumanoidClips.ActionSoundEvent);
        Assert.NotNull(HumanoidClips.Gather.FindCurve(HumanoidClips.LeftHand1Weight));
    }

    [Fact]
    public void Bones_made_after_the_controller_was_given_are_found_at_the_first_step()
    {
        var controller = new AnimatorController("humanoid");
        controller.AddLayer("Base").AddState("Walk", HumanoidClips.Walk);
        var body = new SceneObject("Body");
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller;
        animator.SetFloat(HumanoidClips.WeaponRoll, 1); // parameters work before any bone exists
        var skeleton = HumanoidSkeleton.Create(body.Transform);

        animator.Update(0.1f);
        // The controller came before the skeleton, so one bone per walk track shows that the
        // lookup took place at the step. The turned thigh then shows that the clip really moves
        // what was found.
        Assert.Equal(HumanoidClips.Walk.Tracks.Count, animator.Bones.Count);
        Assert.NotEqual(Quaternion.Identity, skeleton[LeftUpperLeg].LocalRotation);
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Walk")]
    [InlineData("Run")]
    [InlineData("Gather")]
    public void Elbows_and_knees_bend_the_natural_way_and_feet_stay_above_the_ground(string clipName)
    {
        var clip = HumanoidClips.All.Single(c => c.Name == clipName);
        var controller = new AnimatorController("humanoid");
        controller.AddLayer("Base").AddState(clipName, clip);
        var body = new SceneObject("Body");
        var skeleton = HumanoidSkeleton.Create(body.Transform);
        var animator = body.AddComponent<Animator>();
        animator.Controller = controller;

        for (var frame = 0; frame < 40; frame++)
        {
            // Forty steps of a fortieth of the length play one whole cycle, however long the clip
            // is.
            animator.Update(clip.Length / 40);
            foreach (var side in new[] { "Left", "Right" })
            {
                var upperArm = skeleton[side + "UpperArm"];
                var thigh = skeleton[side + "UpperLeg"];
                // Taken in the upper arm's own space, so the sign of Z tells the bend apart from
                // how the arm or body is turned.
                var wrist = upperArm.InverseTransformPoint(skeleton[side + "Hand"].Position);
                var ankle = skeleton[side + "Foot"].Position;
                var heel = thigh.InverseTransformPoint(ankle);

                // Seen from the upper bone, the forearm folds to its front and the shin to its back.
                Assert.True(wrist.Z >= -0.01f, $"{clipName} {side} elbow at frame {frame}");
                Assert.True(heel.Z <= 0.01f, $"{clipName} {side} knee at frame {frame}");
                // Strict, unlike the bends above, which allow 0.01 for joints that are almost
                // straight.
                Assert.True(ankle.Y > 0, $"{clipName} {side} foot below ground at frame {frame}");
            }
        }
    }

    /// <summary>
    /// Adds up the differences of the first three columns, so the limit holds for their sum. The
    /// fourth column is left out: in a matrix of moves, turns and scales it stays (0, 0, 0, 1).
    /// </summary>
    private static bool IsIdentity(Matrix4x4 m)
    {
        var d = m - Matrix4x4.Identity;
        return MathF.Abs(d.M11) + MathF.Abs(d.M12) + MathF.Abs(d.M13) + MathF.Abs(d.M21) + MathF.Abs(d.M22) + MathF.Abs(d.M23)
            + MathF.Abs(d.M31) + MathF.Abs(d.M32) + MathF.Abs(d.M33) + MathF.Abs(d.M41) + MathF.Abs(d.M42) + MathF.Abs(d.M43) < 1e-4f;
    }
}
