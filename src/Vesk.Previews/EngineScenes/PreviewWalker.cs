/*
 * Update computes everything from the time since startup rather than from the last frame, so a
 * skipped frame leaves no drift; Turn writes the limb rotations.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.Previews.EngineScenes;

/// <summary>Walks a circle and swings arms and legs by turning the bones, as clips would.</summary>
internal sealed class PreviewWalker : Component
{
    /// <summary>
    /// Update writes index 0 and indices 3 to 10, so at least eleven bones must be assigned before
    /// it runs.
    /// </summary>
    public Transform[] Bones { get; set; } = [];

    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 3f;

    public float Phase { get; set; }

    /// <summary>Radians a second around the circle; the sign picks the direction.</summary>
    public float Speed { get; set; } = 0.3f;

    protected override void Update()
    {
        var t = (float)Time.TimeSinceStartup;
        var angle = Phase + (t * Speed);
        Transform.Position = Centre + new Vector3(MathF.Sin(angle) * Radius, 0, MathF.Cos(angle) * Radius);
        // The derivative of the position on the circle, flipped for negative speeds. At angle 0
        // the walker stands at +Z and faces +X.
        var heading = new Vector3(MathF.Cos(angle), 0, -MathF.Sin(angle)) * MathF.Sign(Speed);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z));

        var swing = MathF.Sin(t * 7f + Phase) * 0.6f;
        Turn(3, swing);
        Turn(4, -swing);
        Turn(5, -0.3f);
        Turn(6, -0.3f);
        Turn(7, -swing);
        Turn(8, swing);
        Turn(9, MathF.Max(0, swing) * 0.8f);
        Turn(10, MathF.Max(0, -swing) * 0.8f);
        // The hips rise highest, to 0.99, when the swing passes zero.
        Bones[0].LocalPosition = new Vector3(0, 0.95f + (MathF.Abs(MathF.Cos(t * 7f + Phase)) * 0.04f), 0);
    }

    private void Turn(int bone, float radians) => Bones[bone].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians);
}
