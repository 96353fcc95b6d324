using System.Numerics;
using Vesk.Content.Scripts;
using Vesk.Models.Characters;

namespace Vesk.World.Behaviours;

/// <summary>What the behaviour nodes share: the creature that owns the script and its facing.</summary>
internal static class BehaviourNodes
{
    /// <summary>The context's owner as a character; anything else is a script used where it does not belong.</summary>
    public static CharacterModel Owner(ScriptContext context) => (CharacterModel)context.Owner;

    /// <summary>The forward vector of a yaw in degrees: (sin a, 0, cos a).</summary>
    public static Vector3 Forward(float yawDegrees)
    {
        var radians = yawDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    /// <summary>Turns a ground-plane direction by a yaw in degrees, clockwise seen from above.</summary>
    public static Vector3 Turn(Vector3 direction, float yawDegrees)
    {
        var radians = yawDegrees * MathF.PI / 180f;
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        return new Vector3(direction.X * cos + direction.Z * sin, direction.Y, -direction.X * sin + direction.Z * cos);
    }
}
