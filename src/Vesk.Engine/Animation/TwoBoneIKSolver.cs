using System.Numerics;

namespace Vesk.Engine.Animation;

/// <summary>
/// Places the end of a three-bone limb at a target by turning the upper and middle bones in the
/// plane of the limb's present bend. Out of reach the limb stretches straight toward the target.
/// </summary>
public static class TwoBoneIKSolver
{
    private const float Epsilon = 1e-5f;

    /// <param name="chain">The limb.</param>
    /// <param name="target">World position of the end.</param>
    /// <param name="weight">0 keeps the animated pose, 1 reaches the target; between, a target part way.</param>
    public static void Solve(IKChain chain, Vector3 target, float weight)
    {
        weight = Math.Clamp(weight, 0, 1);
        if (weight <= 0)
        {
            return;
        }

        var a = chain.Upper.Position;
        var b = chain.Middle.Position;
        var c = chain.End.Position;
        var goal = Vector3.Lerp(c, target, weight);

        var upperLength = Vector3.Distance(a, b);
        var lowerLength = Vector3.Distance(b, c);
        var toGoal = goal - a;
        var goalDistance = toGoal.Length();
        if (upperLength < Epsilon || lowerLength < Epsilon || goalDistance < Epsilon)
        {
            return;
        }

        var direction = toGoal / goalDistance;
        var reach = Math.Clamp(goalDistance, MathF.Abs(upperLength - lowerLength) + Epsilon, upperLength + lowerLength - Epsilon);

        // The bend direction: where the middle joint sits off the line to the goal, or the hint.
        var off = (b - a) - (Vector3.Dot(b - a, direction) * direction);
        if (off.LengthSquared() < 1e-8f)
        {
            var hint = chain.Upper.Parent?.TransformDirection(chain.BendHint) ?? chain.BendHint;
            off = hint - (Vector3.Dot(hint, direction) * direction);
            if (off.LengthSquared() < 1e-8f)
            {
                off = Vector3.Cross(direction, MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
            }
        }

        var bendDirection = Vector3.Normalize(off);
        var cosUpper = Math.Clamp(((upperLength * upperLength) + (reach * reach) - (lowerLength * lowerLength)) / (2 * upperLength * reach), -1f, 1f);
        var sinUpper = MathF.Sqrt(1 - (cosUpper * cosUpper));
        var middleGoal = a + (upperLength * ((cosUpper * direction) + (sinUpper * bendDirection)));

        chain.Upper.Rotation = FromTo(b - a, middleGoal - a) * chain.Upper.Rotation;
        var middle = chain.Middle.Position;
        chain.Middle.Rotation = FromTo(chain.End.Position - middle, goal - middle) * chain.Middle.Rotation;
    }

    /// <summary>Turns the end bone toward a world rotation by the weight.</summary>
    public static void Orient(IKChain chain, Quaternion rotation, float weight)
    {
        weight = Math.Clamp(weight, 0, 1);
        if (weight > 0)
        {
            chain.End.Rotation = Quaternion.Slerp(chain.End.Rotation, rotation, weight);
        }
    }

    /// <summary>The shortest rotation taking one direction onto another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var f = Vector3.Normalize(from);
        var t = Vector3.Normalize(to);
        var dot = Vector3.Dot(f, t);
        if (dot > 1 - 1e-6f)
        {
            return Quaternion.Identity;
        }

        if (dot < -1 + 1e-6f)
        {
            var axis = Vector3.Cross(f, MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }

        var cross = Vector3.Cross(f, t);
        return Quaternion.Normalize(new Quaternion(cross, 1 + dot));
    }
}
