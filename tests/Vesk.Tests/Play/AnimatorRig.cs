/*
 * Puts together an animated body so that tests can drive it without the rest of the game. The
 * constructor builds the skeleton, gives the animator its controller and connects the driver to
 * both. Tests then call Run to let time pass, and read State and Trigger.
 */
using Vesk.Engine.Animation;
using Vesk.Engine.Animation.Authoring;
using Vesk.Engine.Scenes;
using Vesk.Play.Animation;
using Vesk.Play.Templates;

namespace Vesk.Tests.Play;

/// <summary>A humanoid body with the game's controller and driver, its weapon models made on demand.</summary>
public sealed class AnimatorRig
{
    public AnimatorRig()
    {
        Body = new SceneObject("body");
        Skeleton = HumanoidSkeleton.Create(Body.Transform);
        Animator = Body.AddComponent<Animator>();
        Animator.Controller = CharacterAnimators.Humanoid;
        Animator.SetIKChain(AvatarIKGoal.LeftHand, HumanoidSkeleton.LeftArm(Skeleton));
        Driver = Body.AddComponent<CharacterAnimatorController>();
        Driver.Animator = Animator;
        Driver.SpineTransform = Skeleton["Spine"];
        Driver.RightHandTransform = Skeleton["RightHand"];
        Driver.VomitHandTransform = Skeleton["Head"];
        Driver.EquipmentSource = EquipmentModels.Take;
        // Init comes last, after the animator, the bones and the equipment source have been set.
        Driver.Init();
    }

    public SceneObject Body { get; }

    public Skeleton Skeleton { get; }

    public Animator Animator { get; }

    public CharacterAnimatorController Driver { get; }

    public string State => Animator.GetCurrentAnimatorStateInfo(0).Name;

    public bool Trigger(string name) => Animator.IsTriggerSet(name);

    /// <summary>Steps the animator and the driver's after-frame work for the given seconds.</summary>
    public void Run(float seconds, float step = 1f / 30f)
    {
        // The small margin keeps rounding from adding a step. Only whole steps are run, so 0.05
        // seconds at the default step takes two, about 0.067 seconds.
        for (var t = 0f; t < seconds - 1e-5f; t += step)
        {
            // The animator moves first, so the driver's work sees the pose of this step.
            Animator.Update(step);
            Driver.AfterFrame(step);
        }
    }
}
