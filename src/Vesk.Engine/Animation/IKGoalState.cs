using System.Numerics;

namespace Vesk.Engine.Animation;

/// <summary>Where a limb should reach in this step, set from an IK callback.</summary>
internal struct IKGoalState
{
    public Vector3 Position;
    public Quaternion Rotation;
    public float PositionWeight;
    public float RotationWeight;
}
