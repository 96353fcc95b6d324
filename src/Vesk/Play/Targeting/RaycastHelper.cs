using System.Numerics;
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;

namespace Vesk.Play.Targeting;

/// <summary>The line-of-sight test of targets, attacks and traps: walls stand on the attack layer.</summary>
public static class RaycastHelper
{
    /// <summary>How far above the source the sight line runs, so low ground clutter does not hide anything.</summary>
    public const float EyeHeight = 0.6f;

    public static int AttackMask => 1 << Layers.AttackCollider;

    public static bool IsWallOnTheWay(Vector3 sourcePosition, Vector3 targetPosition)
    {
        var direction = targetPosition - sourcePosition;
        var distance = direction.Length();
        if (distance <= 0 || !float.IsFinite(distance))
        {
            return false;
        }

        var origin = sourcePosition + (Vector3.UnitY * EyeHeight);
        if (!Physics.Raycast(origin, direction / distance, out var hit, distance, AttackMask))
        {
            return false;
        }

        return hit.Distance <= distance;
    }
}
