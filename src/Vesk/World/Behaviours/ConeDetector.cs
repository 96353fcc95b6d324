using System.Numerics;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Models.Characters;

namespace Vesk.World.Behaviours;

/// <summary>1 when the target stands within the radius and inside the opening angle of the owner's facing.</summary>
public class ConeDetector : TargetedScriptNode
{
    public ConeDetector(Dictionary<string, object?> node)
        : base(node)
    {
        Radius = node.GetFloat("distance", 0f);
        Angle = node.GetFloat("angle", 0f);
    }

    public float Radius { get; }

    /// <summary>The full opening angle in degrees.</summary>
    public float Angle { get; }

    public override double Eval(ScriptContext context)
    {
        var owner = BehaviourNodes.Owner(context);
        var target = GetTargetAs<CharacterModel>(context);
        var offset = target.Position - owner.Position;
        if (offset.LengthSquared() > Radius * Radius)
        {
            return False;
        }

        var forward = BehaviourNodes.Forward(owner.Rotation.Y);
        var length = offset.Length();
        var cos = length > 0 ? Math.Clamp(Vector3.Dot(forward, offset) / length, -1f, 1f) : 1f;
        var degrees = MathF.Acos(cos) * 180f / MathF.PI;
        return degrees <= Angle * 0.5f ? True : False;
    }
}
