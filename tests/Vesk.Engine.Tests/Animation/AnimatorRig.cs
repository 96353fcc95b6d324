using System.Numerics;
using Vesk.Engine.Animation;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Animation;

/// <summary>A body with one animated bone "Arm" and clips that hold the arm at a yaw.</summary>
internal sealed class AnimatorRig
{
    public AnimatorRig(AnimatorController controller)
    {
        Body = new SceneObject("Body");
        Arm = new SceneObject("Arm", Body.Transform).Transform;
        Arm.LocalPosition = new Vector3(0, 1, 0);
        Animator = Body.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public SceneObject Body { get; }

    public Transform Arm { get; }

    public Animator Animator { get; }

    /// <summary>The arm's yaw in degrees, -180 to 180.</summary>
    public float ArmYaw
    {
        get
        {
            var y = EulerMath.ToEuler(Arm.LocalRotation).Y;
            return y > 180 ? y - 360 : y;
        }
    }

    /// <summary>A clip that holds the arm at a yaw for its whole length.</summary>
    public static AnimationClip Hold(string name, float yaw, float length = 1, bool loop = true)
    {
        var clip = new AnimationClip(name, length, loop);
        clip.Track("Arm").AddEuler(0, 0, yaw, 0).AddEuler(length, 0, yaw, 0);
        return clip;
    }

    public void Step(float seconds, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Animator.Update(seconds);
        }
    }
}
