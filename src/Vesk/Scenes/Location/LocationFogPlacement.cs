using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Fog;
using Vesk.Play.Stage;

namespace Vesk.Scenes.Location;

/// <summary>
/// The location's fog bank: a drifting mist at the entrance on the border, in the day's mist colour,
/// that pauses while the player stands near it (so it never fills the camera) and drifts again once he
/// has moved off. It is placed once a visit has its world and its player.
/// </summary>
public sealed class LocationFogPlacement : Component
{
    public const float Height = 1.5f;

    public BattleController Battle { get; set; } = null!;

    public LocationFog Fog { get; set; } = null!;

    private object? _placedFor;

    /// <summary>The fog's particles and its pause, in the scene, waiting for a visit.</summary>
    public static LocationFogPlacement Create(Scene scene, BattleController battle)
    {
        var particles = ParticleEffects.Play(ParticleEffectKind.Fog, Vector3.Zero, scene);
        particles.Pause();
        var fog = particles.AddComponent<LocationFog>();
        fog.FogParticles = particles;
        fog.FogTransform = particles.Transform;
        var placement = particles.AddComponent<LocationFogPlacement>();
        placement.Battle = battle;
        placement.Fog = fog;
        return placement;
    }

    protected override void LateUpdate()
    {
        if (!Battle.IsVisiting || Battle.PlayerObject is not { } player || Battle.LocationController is not { } world || ReferenceEquals(_placedFor, Battle.Location))
        {
            return;
        }

        _placedFor = Battle.Location;
        var entrance = world.GetSpawnSlot().Position;
        Fog.FogTransform!.Position = new Vector3(entrance.X, Height, entrance.Z);
        var myst = Shader.GetGlobalColor("_MystColor");
        Fog.FogParticles!.Settings = Fog.FogParticles.Settings with { StartColor = myst with { A = 0.18f }, EndColor = myst with { A = 0f } };
        Fog.FollowTransform = player.Transform;
        Fog.FogParticles.Play();
    }
}
