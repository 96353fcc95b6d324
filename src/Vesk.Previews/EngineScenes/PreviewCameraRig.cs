/*
 * Places its object on a circle around Target each frame and turns it to look one unit above the
 * target's origin. The angle comes from the time since startup, not from a running sum, so the
 * frame rate doesn't affect it.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.Previews.EngineScenes;

/// <summary>A third-person view above and behind the target, turning slowly around it.</summary>
internal sealed class PreviewCameraRig : Component
{
    public Transform? Target { get; set; }

    public float Distance { get; set; } = 21f;

    public float Pitch { get; set; } = 36f;

    protected override void LateUpdate()
    {
        if (Target == null)
        {
            return;
        }

        // 0.08 radians a second makes a full turn in about 79 seconds.
        var yaw = (float)(Time.TimeSinceStartup * 0.08) + 0.6f;
        var pitch = Pitch * MathF.PI / 180f;
        var offset = new Vector3(-MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), -MathF.Cos(yaw) * MathF.Cos(pitch)) * Distance;
        var focus = Target.Position + new Vector3(0, 1f, 0);
        Transform.Position = focus + offset;
        Transform.LookAt(focus);
    }
}
