/*
 * Compares two Body instances that differ only in name and in whether their animator defers its
 * pose. One test steps both by hand, applies the same Meddle change to each and compares them
 * through AssertSame; the other lets the host draw frames and compares the sword's drawn matrices.
 * Reading a bone makes a waiting pose get written, so when the bodies are read is part of what is
 * tested. Both must get the same steps and changes in the same order, or they drift apart for
 * reasons unrelated to deferral.
 */
using System.Numerics;
using Vesk.Engine.Animation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Animation;

/// <summary>
/// An animator that leaves its pose to be written later shows, wherever anything looks, the same bones as one
/// that writes every step: two like bodies, one of each, go through the same steps and the same meddling.
/// </summary>
public class DeferredPoseTests : HeadlessTest
{
    private const float Step = 1 / 30f;

    /// <summary>
    /// These texts are both the test data and the case labels in Meddle, which has no default
    /// branch. A changed or added text needs the same label there, or the bodies are stepped
    /// without any change between.
    /// </summary>
    private static readonly string[] _meddling =
    [
        "parameters change after the step",
        "Play and cross-fades between the step and the read",
        "a child of a bone is read",
        "bones are written by other code between steps",
        "layer weight, IK goals and a bone override come and go",
        "the wrist, with the hand bone and sword below it, leaves the arm and comes back",
    ];

    // With a clip curve the step samples its clips at once (the curve drives a parameter); without one the clips
    // of a waiting pose are sampled only when it is written.
    public static TheoryData<string, bool> Meddling()
    {
        var data = new TheoryData<string, bool>();
        foreach (var meddling in _meddling)
        {
            // Each of the six texts runs with and without the clip curve, twelve cases in all.
            data.Add(meddling, true);
            data.Add(meddling, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Meddling))]
    public void A_deferred_pose_reads_the_same_as_an_eager_one(string meddling, bool curves)
    {
        var eager = new Body("eager", defers: false, curves);
        var lazy = new Body("lazy", defers: true, curves);
        for (var frame = 0; frame < 40; frame++)
        {
            eager.Animator.Update(Step);
            lazy.Animator.Update(Step);
            // Checked straight after the step and before any bone is read, since a read would
            // settle the pose and prove nothing.
            Assert.False(eager.Animator.PosePending);
            // The change falls between the step and the read. The lazy body must still show the
            // pose as it stood at the step, with later changes taking effect just as they do on
            // the eager one.
            Meddle(eager, frame, meddling);
            Meddle(lazy, frame, meddling);

            // Compared now and then, so several steps and changes pile up unread.
            if (frame % 3 == 2 || frame == 39)
            {
                // Runs at frames 2, 5, 8 and so on up to 38, and at the last frame, 39. Comparing
                // more often would settle the lazy pose each time and hide faults in piled-up
                // steps.
                AssertSame(eager, lazy);
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drawn_frame_writes_every_waiting_pose_first_and_draws_what_an_eager_animator_draws(bool curves)
    {
        var camera = new SceneObject("camera", SceneManager.ActiveScene).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 1, -6);
        var eager = new Body("eager", defers: false, curves);
        var lazy = new Body("lazy", defers: true, curves);
        foreach (var body in new[] { eager, lazy })
        {
            // One renderer per body, because the draws are keyed by the root's name below and a
            // second would be a duplicate key. The sword hangs under six other bones, so its
            // matrix is wrong if any pose above it is out of date.
            body.Sword.SceneObject.AddComponent<MeshRenderer>().Mesh = Primitives.Box(new Vector3(0.05f, 0.05f, 0.8f), Color.White);
        }

        for (var frame = 0; frame < 12; frame++)
        {
            // Speed climbs from 0 to 1.65 and so passes the blend tree's top threshold of 1.
            eager.Animator.SetFloat("Speed", frame * 0.15f);
            lazy.Animator.SetFloat("Speed", frame * 0.15f);
            Host.RunFrames(1);
            // Tested before any bone is read here, so it must be the drawn frame itself that wrote
            // the pose.
            Assert.False(lazy.Animator.PosePending);
            var drawn = Backend.Device.Draws.ToDictionary(d => d.Renderer.SceneObject.Transform.Root.SceneObject.Name, d => d.World);
            Assert.Equal(drawn["eager"], drawn["lazy"]);
        }

        // Headless and undrawn, the pose waits again after a step.
        lazy.Animator.Update(Step);
        Assert.True(lazy.Animator.PosePending);
        // The lazy body has just taken a step on its own; WithStep gives the eager one the same
        // step before they are compared.
        AssertSame(eager.WithStep(), lazy);
    }

    /// <summary>
    /// What is done depends only on the frame number and the text, so two calls with the same
    /// arguments treat both bodies alike.
    /// </summary>
    private static void Meddle(Body body, int frame, string meddling)
    {
        var a = body.Animator;
        switch (meddling)
        {
            case "parameters change after the step":
                // Speed runs through 0 to 1.6 in nine frames and starts over; the trigger is set
                // at frames 4, 15, 26 and 37.
                a.SetFloat("Speed", (frame % 9) * 0.2f);
                if (frame % 11 == 4)
                {
                    a.SetTrigger("Wave");
                }

                break;
            case "Play and cross-fades between the step and the read":
                a.SetFloat("Speed", 0.7f);
                if (frame % 10 == 3)
                {
                    // Starts the wave a quarter of the way in, at frames 3, 13, 23 and 33.
                    a.Play("Wave", 0, 0.25f);
                }
                else if (frame % 10 == 7)
                {
                    a.CrossFadeInFixedTime("Move", 0.2f);
                }
                else if (frame % 10 == 8)
                {
                    // Comes one frame after the fade to Move began, about 0.03 s into its 0.2 s,
                    // so a fade is cut short by another.
                    a.CrossFadeInFixedTime("Wave", 0.1f);
                }

                break;
            case "a child of a bone is read":
                a.SetFloat("Speed", frame * 0.05f);
                // The values are thrown away; the reads alone matter. Neither bone is keyed by a
                // clip, so the pose has to be written because of the bones above them.
                _ = body.Tip.Position;
                _ = body.Sword.Rotation;
                break;
            case "bones are written by other code between steps":
                a.SetFloat("Speed", 1.2f);
                // Clips key both the spine and the hand, so these writes compete with a pose that
                // may still be waiting.
                body.Spine.LocalRotation = EulerMath.FromEuler(frame, 0, 0);
                // This reads the world position before writing it, so an out-of-date hand would
                // carry its error into the new value.
                body.Hand.Position += new Vector3(0.01f, 0, 0);
                break;
            case "layer weight, IK goals and a bone override come and go":
                a.SetFloat("Speed", 0.5f);
                // The upper layer's weight goes 0, 0.25, 0.5, 0.75, 1 and round again, while the
                // hand reaches only in one frame of four.
                a.SetLayerWeight(1, (frame % 5) * 0.25f);
                body.Reacher.Weight = frame % 4 == 1 ? 0.8f : 0;
                if (frame == 10)
                {
                    // The override stays from frame 10 until frame 20 removes it, so comparisons
                    // fall before, during and after it.
                    a.SetBoneOverride(body.Spine, EulerMath.FromEuler(20, 0, 0));
                }
                else if (frame == 20)
                {
                    a.RemoveBoneOverride(body.Spine);
                }

                break;
            case "the wrist, with the hand bone and sword below it, leaves the arm and comes back":
                a.SetFloat("Speed", 0.9f);
                if (frame == 5 || frame == 17)
                {
                    // Keeps the local values, so the wrist jumps to the root. It is away from
                    // frame 5 to 11 and again from 17 to 25, while the clips go on keying the hand
                    // below it.
                    body.Wrist.SetParent(body.Root, keepWorld: false);
                }
                else if (frame == 11 || frame == 25)
                {
                    // Keeps the world placement, so the new local values are worked out from the
                    // forearm as it stands. No clip keys the wrist, so an error from an outdated
                    // forearm would stay in it.
                    body.Wrist.SetParent(body.Forearm, keepWorld: true);
                }

                break;
        }
    }

    // Deepest first, so a stale world value below a bone cannot hide behind a read of the bone.
    private static void AssertSame(Body eager, Body lazy)
    {
        for (var i = eager.All.Length - 1; i >= 0; i--)
        {
            Transform e = eager.All[i], l = lazy.All[i];
            // Compared exactly, without a tolerance: deferral may change when the pose is computed
            // but not a single bit of the result.
            Assert.Equal(e.LocalToWorldMatrix, l.LocalToWorldMatrix);
            Assert.Equal(e.Position, l.Position);
            Assert.Equal(e.Rotation, l.Rotation);
            Assert.Equal(e.LocalPosition, l.LocalPosition);
            Assert.Equal(e.LocalRotation, l.LocalRotation);
        }

        Assert.Equal(eager.Animator.GetFloat("Lean"), lazy.Animator.GetFloat("Lean"));
        Assert.Equal(eager.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, lazy.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        // Steps that pile up unread must still bring as many IK callbacks as steps posed at once.
        Assert.Equal(eager.Reacher.Calls, lazy.Reacher.Calls);
    }

    /// <summary>Hips, spine, arm and hand bones with a sword in the hand and its tip, on two layers and a blend.</summary>
    private sealed class Body
    {
        public Body(string name, bool defers, bool curves = true)
        {
            var root = new SceneObject(name, SceneManager.ActiveScene);
            root.Transform.Position = new Vector3(0.5f, 0, 2);
            Hips = Bone("Hips", root.Transform, new Vector3(0, 1, 0));
            Spine = Bone("Spine", Hips, new Vector3(0, 0.3f, 0));
            Arm = Bone("Arm", Spine, new Vector3(0.2f, 0.3f, 0));
            Root = root.Transform;
            Forearm = Bone("Forearm", Arm, new Vector3(0.3f, 0, 0));
            Wrist = Bone("Wrist", Forearm, new Vector3(0.2f, 0, 0));
            Hand = Bone("Hand", Wrist, new Vector3(0.05f, 0, 0));
            Sword = Bone("Sword", Hand, new Vector3(0, 0, 0.1f));
            Tip = Bone("Tip", Sword, new Vector3(0, 0, 0.8f));
            // Parents come before children; AssertSame relies on this order when it walks the
            // array backwards.
            All = [Hips, Spine, Arm, Forearm, Wrist, Hand, Sword, Tip];
            Animator = root.AddComponent<Animator>();
            Animator.DefersPose = defers;
            Animator.Controller = MakeController(curves);
            // The chain passes over the wrist between forearm and hand, so reparenting the wrist
            // also changes what the solver works on.
            Animator.SetIKChain(AvatarIKGoal.RightHand, new IKChain(Arm, Forearm, Hand));
            Reacher = root.AddComponent<Reacher>();
        }

        public Animator Animator { get; }

        public Reacher Reacher { get; }

        public Transform Hips { get; }

        public Transform Spine { get; }

        public Transform Arm { get; }

        public Transform Root { get; }

        public Transform Forearm { get; }

        public Transform Wrist { get; }

        public Transform Hand { get; }

        public Transform Sword { get; }

        public Transform Tip { get; }

        public Transform[] All { get; }

        /// <summary>
        /// Returns the body itself so that the step can be taken inside an argument.
        /// </summary>
        public Body WithStep()
        {
            Animator.Update(Step);
            return this;
        }

        private static Transform Bone(string name, Transform parent, Vector3 at)
        {
            var t = new SceneObject(name, parent).Transform;
            t.LocalPosition = at;
            return t;
        }

        private static AnimatorController MakeController(bool curves)
        {
            var controller = new AnimatorController("body");
            controller.AddParameter("Speed", AnimatorControllerParameterType.Float);
            controller.AddParameter("Wave", AnimatorControllerParameterType.Trigger);
            var idle = Clip("idle", 2, 5);
            var walk = Clip("walk", 1, 30);
            if (curves)
            {
                // Rises from 0 to 1 over the one-second walk, so "Lean" varies with both the phase
                // and the walk's share of the blend.
                walk.SetCurve("Lean", new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1)));
            }

            var wave = Clip("wave", 0.8f, 60, loop: false);
            var lean = Clip("lean", 1.5f, 15);

            var layer = controller.AddLayer("Base");
            // Only this layer asks for the IK pass; "Upper" leaves it unset.
            layer.IKPass = true;
            var move = layer.AddState("Move", new BlendTree("locomotion", "Speed").AddChild(0, idle).AddChild(1, walk));
            var waving = layer.AddState("Wave", wave);
            layer.DefaultState = move;
            move.AddTransition(waving).AddCondition(AnimatorConditionMode.If, "Wave").WithDuration(0.15f);
            // Leaves at 0.9 of the 0.8 s wave, that is after 0.72 s, without needing a trigger.
            waving.AddTransition(move).WithExitTime(0.9f).WithDuration(0.2f);

            var upper = controller.AddLayer("Upper");
            // Spine and arm mix both layers at the default weight, while hips, forearm and hand
            // follow the base layer alone.
            upper.BoneMask = new HashSet<string> { "Spine", "Arm" };
            upper.DefaultWeight = 0.5f;
            upper.DefaultState = upper.AddState("Lean", lean);
            return controller;
        }

        private static AnimationClip Clip(string name, float length, float swing, bool loop = true)
        {
            var clip = new AnimationClip(name, length, loop);
            clip.Track("Hips").AddPosition(0, new Vector3(0, 1, 0)).AddPosition(length / 2, new Vector3(0, 1.05f, swing * 0.001f)).AddPosition(length, new Vector3(0, 1, 0));
            foreach (var (bone, k) in new[] { ("Spine", 0.3f), ("Arm", 1f), ("Forearm", 0.6f), ("Hand", 0.4f) })
            {
                // For the walk's arm (swing 30, factor 1) the keys are (0, 0, 0), then (30, 5, 0)
                // at a third, then (0, -15, 10) at the end. The ends differ, so a loop shows a
                // jump that a wrongly timed pose would misplace.
                clip.Track(bone).AddEuler(0, 0, 0, 0).AddEuler(length / 3, swing * k, 5, 0).AddEuler(length, 0, -swing * k * 0.5f, 10);
            }

            return clip;
        }
    }

    /// <summary>Reaches the right hand for a point beside the body while its weight is above zero.</summary>
    private sealed class Reacher : Component, IAnimatorIKReceiver
    {
        public float Weight { get; set; }

        public int Calls { get; private set; }

        public void OnAnimatorIK(int layerIndex)
        {
            // Counted before the weight is looked at, so the count shows the callbacks made and
            // not the reaches.
            Calls++;
            if (Weight > 0)
            {
                var animator = GetComponent<Animator>()!;
                // Measured from the root, not from a bone, so the target does not move with the
                // pose: with the root at (0.5, 0, 2) it is (0.9, 1.4, 2.3).
                animator.SetIKPosition(AvatarIKGoal.RightHand, Transform.Position + new Vector3(0.4f, 1.4f, 0.3f));
                animator.SetIKPositionWeight(AvatarIKGoal.RightHand, Weight);
            }
        }
    }
}
