using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Location.Fog;

/// <summary>Pauses a fog effect while the followed object is near it and plays it again once it has moved away.</summary>
public sealed class LocationFog : Component
{
    public ParticleSystem? FogParticles { get; set; }

    public float EnterDistance { get; set; } = 10f;

    public float LeaveDistance { get; set; } = 12f;

    public Transform? FogTransform { get; set; }

    public Transform? FollowTransform { get; set; }

    public void Check()
    {
        if (FollowTransform == null || FogTransform == null || FogParticles == null)
        {
            return;
        }

        var d = Vector3.Distance(FollowTransform.Position, FogTransform.Position);
        if (d < EnterDistance && !FogParticles.IsPaused)
        {
            FogParticles.Pause();
        }

        if (d > LeaveDistance && FogParticles.IsPaused)
        {
            FogParticles.Play();
        }
    }

    protected override void LateUpdate() => Check();

}
