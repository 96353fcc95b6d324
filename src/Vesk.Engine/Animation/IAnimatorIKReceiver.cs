namespace Vesk.Engine.Animation;

/// <summary>
/// A component next to an animator that places limbs after the animated pose: it sets the
/// animator's IK goals here, each frame, and the animator solves them right after.
/// </summary>
public interface IAnimatorIKReceiver
{
    void OnAnimatorIK(int layerIndex);
}
