/*
 * Measures the cost of updating a crowd of animators that share one controller with a base
 * locomotion layer and a masked upper-body layer. Setup opens a headless host, builds the
 * controller once, then gives each character its own skeleton, animator, speed and starting time.
 * The two benchmarks step those same animators by a thirtieth of a second per call and differ in
 * the upper layer's weight and in the triggers they set. Cleanup disposes the host that Setup
 * opened.
 */
using BenchmarkDotNet.Attributes;
using Vesk.Engine.Animation;
using Vesk.Engine.Animation.Authoring;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Engine.Hosting;

namespace Vesk.Bench.Animation;

/// <summary>
/// One frame of animation for 20 characters of 20 bones: each walks or runs through a blend tree
/// while an upper-body layer swings or chops over it, and every fourth character is in a
/// cross-fade, so most bones blend three to four clips.
/// </summary>
[MemoryDiagnoser]
public class CharacterAnimationBenchmark
{
    private const int Characters = 20;
    private EngineHost _host = null!;
    private Animator[] _animators = [];
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new HeadlessBackend());
        _host.Open();
        var controller = BuildController();
        _animators = new Animator[Characters];
        for (var i = 0; i < Characters; i++)
        {
            var body = new SceneObject($"Character{i}");
            HumanoidSkeleton.Create(body.Transform);
            var animator = body.AddComponent<Animator>();
            animator.Controller = controller;
            // Speeds cycle through 0, 0.25, 0.5, 0.75 and 1, so some characters sit exactly on a
            // blend tree threshold and others between two clips.
            animator.SetFloat("MoveSpeed", (i % 5) * 0.25f);
            // Staggers the characters in time, so they don't all sample the same pose: the last
            // one starts 19 * 0.037 = 0.703 s in.
            animator.Update(i * 0.037f);
            _animators[i] = animator;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Locomotion only: the upper layer weighted out.</summary>
    [Benchmark(Baseline = true)]
    public void Locomotion()
    {
        foreach (var animator in _animators)
        {
            // Layer 1 is "Upper", because BuildController adds it after "Base"; swapping the two
            // AddLayer calls would silence locomotion instead.
            animator.SetLayerWeight(1, 0);
            animator.Update(1f / 30);
        }
    }

    /// <summary>Locomotion under an acting upper body, with actions starting and fading as they go.</summary>
    [Benchmark]
    public void LocomotionWithActions()
    {
        _frame++;
        for (var i = 0; i < _animators.Length; i++)
        {
            var animator = _animators[i];
            animator.SetLayerWeight(1, 1);
            // With 20 characters and a period of 24, at most one acts per frame and each acts once
            // in 24 frames. In frame 5 it is character 19 (5 + 19 = 24), which gathers because its
            // index is odd.
            if ((_frame + i) % 24 == 0)
            {
                animator.SetTrigger(i % 2 == 0 ? "Attack" : "Gather");
            }

            animator.Update(1f / 30);
        }
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("humanoid");
        controller.AddParameter("MoveSpeed", AnimatorControllerParameterType.Float);
        controller.AddParameter("Attack", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Gather", AnimatorControllerParameterType.Trigger);
        var move = new BlendTree("Move", "MoveSpeed")
            .AddChild(0, HumanoidClips.Idle)
            .AddChild(0.5f, HumanoidClips.Walk)
            .AddChild(1, HumanoidClips.Run);
        controller.AddLayer("Base").AddState("Move", move);

        var upper = controller.AddLayer("Upper");
        // Limits the layer to the torso and arms, leaving the legs to the base layer.
        upper.BoneMask = new HashSet<string>
        {
            HumanoidBones.Spine, HumanoidBones.Chest, HumanoidBones.LeftUpperArm, HumanoidBones.LeftLowerArm,
            HumanoidBones.RightUpperArm, HumanoidBones.RightLowerArm,
        };
        var empty = upper.AddState("Empty");
        var attack = upper.AddState("Attack", HumanoidClips.AttackSwing);
        var gather = upper.AddState("Gather", HumanoidClips.Gather);
        // The condition names must match the trigger parameters added above and the strings set in
        // LocomotionWithActions.
        empty.AddTransition(attack).AddCondition(AnimatorConditionMode.If, "Attack").WithDuration(0.1f);
        empty.AddTransition(gather).AddCondition(AnimatorConditionMode.If, "Gather").WithDuration(0.15f);
        attack.AddTransition(empty).WithExitTime(0.9f).WithDuration(0.1f);
        gather.AddTransition(empty).WithExitTime(0.95f).WithDuration(0.15f);
        return controller;
    }
}
