/*
 * Selects one of four limb ends, feet numbered before hands.
 */
namespace Vesk.Engine.Animation;

public enum AvatarIKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
