/*
 * Times one frame of animation work for a mixed crowd that is built once and then stepped again
 * and again. Setup gives each character a skeleton, an animator, a driver and a body, and keeps
 * the last three together in _crowd. Frame takes them in a fixed order: the animator sets the
 * pose, the driver adjusts it, and the skin matrices are computed from the outcome. The frame
 * counter and the animation state carry over from call to call, so successive calls are successive
 * frames and not repeats of one.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vesk.Engine.Animation;
using Vesk.Engine.Animation.Authoring;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Hosting;
using Vesk.Engine.Scenes;
using Vesk.Play.Animation;
using Vesk.Play.Bodies;
using Vesk.Play.Bodies.Meshes;
using Vesk.Play.Templates;

namespace Vesk.Bench.Play;

/// <summary>
/// One frame of the characters' own work for a crowd of twenty in the forest: fourteen heroes and six
/// creatures on the game's controllers, each stepped by its animator, its driver's after-frame work (hit
/// bend, display, left hand by IK) and its skin matrices, with actions starting as an attack would.
/// </summary>
[MemoryDiagnoser]
public class CharacterCrowdBenchmark
{
    private const int Humanoids = 14;
    private const int Creatures = 6;
    private readonly List<(Animator Animator, CharacterAnimatorController Driver, BodyRenderer Body)> _crowd = [];
    private EngineHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new HeadlessBackend());
        _host.Open();
        // The hero and wolf meshes are made once and shared by all characters of their kind, while
        // each character gets its own skeleton.
        var hero = CharacterTemplates.Assemble(HumanoidBodyParts.Container, [1, 4, 0, 0, 0, 0], "hero");
        var wolf = QuadrupedBodies.Wolf(BodyPalette.WolfGrey, BodyPalette.WolfGreyLight);
        for (var i = 0; i < Humanoids + Creatures; i++)
        {
            var isHero = i < Humanoids;
            var root = new SceneObject($"character {i}");
            // Rows of five, 2 units apart, by integer division: character 7 stands at x 4, z 2.
            root.Transform.Position = new Vector3(i % 5 * 2, 0, i / 5 * 2);
            var skeleton = isHero ? HumanoidSkeleton.Create(root.Transform) : QuadrupedSkeleton.WolfDefinition.Instantiate(root.Transform);
            var animator = root.AddComponent<Animator>();
            animator.Controller = isHero ? CharacterAnimators.Humanoid : CharacterAnimators.Wolf;
            if (isHero)
            {
                animator.SetIKChain(AvatarIKGoal.LeftHand, HumanoidSkeleton.LeftArm(skeleton));
            }

            var driver = root.AddComponent<CharacterAnimatorController>();
            driver.Animator = animator;
            driver.SpineTransform = skeleton.Find("Spine");
            driver.RightHandTransform = skeleton.Find("RightHand");
            driver.EquipmentSource = EquipmentModels.Take;
            // Init comes after the animator, bones and equipment source are assigned, and before
            // the first weapon or speed is set.
            driver.Init();
            // Even-numbered heroes carry an axe, 7 of the 14.
            if (isHero && i % 2 == 0)
            {
                driver.SetWeapon("axe", false);
            }

            var body = root.AddComponent<BodyRenderer>();
            body.Bones = skeleton.Bones;
            body.SharedMesh = isHero ? hero : wolf;
            driver.SetMoveSpeed(i % 3 * 0.5f);
            // Starts each character 0.041 s further on than the one before, up to 0.779 s for the
            // last, so that they do not all move in step.
            animator.Update(i * 0.041f);
            _crowd.Add((animator, driver, body));
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        const float step = 1f / 30;
        _frame++;
        for (var i = 0; i < _crowd.Count; i++)
        {
            var (animator, driver, body) = _crowd[i];
            // Each character acts once in 45 frames, shifted by its index: character 0 on frame
            // 45, character 1 on frame 44. With twenty characters, no more than one acts in a
            // frame, and 25 of every 45 frames have no action.
            if ((_frame + i) % 45 == 0)
            {
                // As 45 is a multiple of 3, a character gets the same attack number each time: 0
                // for character 0, 2 for character 1.
                driver.Attack(_frame % 3);
                driver.StartHitReaction(Vector3.UnitZ);
            }

            animator.Update(step);
            driver.AfterFrame(step);
            body.Skinned.UpdateSkin();
        }
    }
}
