/*
 * Keeps one list of particle systems per effect kind, shared statically by all callers, and hands
 * out finished systems before making new ones. A request drops destroyed entries, looks for an
 * idle system, creates and configures one if none is free, then moves it and starts it. Nothing is
 * handed back explicitly: a system becomes free once it has stopped playing and its last particle
 * has died.
 */
using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Rendering;

/// <summary>
/// Pooled effects: <see cref="Play"/> takes a finished system of that kind from the pool (or makes
/// one), moves it and plays it; once its particles have run out it is reused by the next request.
/// </summary>
public static class ParticleEffects
{
    private static readonly Dictionary<ParticleEffectKind, List<ParticleSystem>> _pool = [];

    /// <summary>
    /// The last arm serves Fog and any value not listed. Fire and Fog loop, so they stay busy until
    /// someone calls Stop on the system that Play returned.
    /// </summary>
    public static ParticleSettings SettingsOf(ParticleEffectKind kind) => kind switch
    {
        ParticleEffectKind.Hit => new() { Burst = 12, Lifetime = 0.35f, Speed = 3f, StartSize = 0.15f, StartColor = new Color(1f, 0.9f, 0.6f), EndColor = new Color(1f, 0.5f, 0.2f, 0f) },
        ParticleEffectKind.Break => new() { Burst = 24, Lifetime = 0.9f, Speed = 4f, Spread = 70f, StartSize = 0.2f, EndSize = 0.15f, StartColor = new Color(0.55f, 0.42f, 0.3f), EndColor = new Color(0.45f, 0.35f, 0.25f, 0f) },
        ParticleEffectKind.ExplosionSmall => Explosion(20, 3f, 0.6f),
        ParticleEffectKind.ExplosionMedium => Explosion(45, 6f, 1.1f),
        ParticleEffectKind.ExplosionLarge => Explosion(90, 10f, 1.8f),
        ParticleEffectKind.Fire => new() { Loop = true, Duration = 1f, Burst = 0, Rate = 30, Lifetime = 0.9f, Speed = 1.2f, Spread = 15f, StartSize = 0.45f, EndSize = 0.1f, Gravity = new Vector3(0, 1.5f, 0), StartColor = new Color(1f, 0.75f, 0.25f), EndColor = new Color(0.8f, 0.2f, 0.05f, 0f), MaxParticles = 60 },
        ParticleEffectKind.Vomit => new() { Burst = 30, Lifetime = 0.8f, Speed = 3f, Spread = 20f, StartSize = 0.12f, EndSize = 0.08f, StartColor = new Color(0.55f, 0.6f, 0.2f), EndColor = new Color(0.45f, 0.5f, 0.15f, 0f) },
        _ => new() { Loop = true, Duration = 4f, Burst = 6, Rate = 2, Lifetime = 6f, Speed = 0.2f, StartSize = 4f, EndSize = 6f, Gravity = Vector3.Zero, Drag = 1f, StartColor = new Color(1f, 1f, 1f, 0.25f), EndColor = new Color(1f, 1f, 1f, 0f), MaxParticles = 24 },
    };

    /// <summary>
    /// The scene counts only when a new system is made; a reused one stays where it was created.
    /// </summary>
    public static ParticleSystem Play(ParticleEffectKind kind, Vector3 position, Scene? scene = null)
    {
        if (!_pool.TryGetValue(kind, out var list))
        {
            list = [];
            _pool[kind] = list;
        }

        list.RemoveAll(p => p.IsDestroyed);
        // Finished needs the duration to pass as well as the particles: a Hit lives at most 0.35 s
        // but plays for the default 1 s, so it is free after about 1 s.
        var system = list.FirstOrDefault(p => p.IsFinished);
        if (system == null)
        {
            var holder = new SceneObject($"Effect {kind}", scene ?? SceneManager.ActiveScene);
            system = holder.AddComponent<ParticleSystem>();
            // Set once at creation, so a reused system keeps the settings it carries.
            system.Settings = SettingsOf(kind);
            list.Add(system);
        }

        // Must come before Play, whose burst takes the transform's position as its origin.
        system.Transform.Position = position;
        system.Play();
        return system;
    }

    /// <summary>Systems kept for reuse of a kind (live or finished).</summary>
    public static int PooledCount(ParticleEffectKind kind) => _pool.TryGetValue(kind, out var list) ? list.Count(p => !p.IsDestroyed) : 0;

    /// <summary>
    /// Forgets the systems without destroying their objects.
    /// </summary>
    internal static void Reset() => _pool.Clear();

    /// <summary>
    /// The cap equals the burst, so the particle array is made at exactly that size.
    /// </summary>
    private static ParticleSettings Explosion(int burst, float speed, float size) => new()
    {
        Burst = burst,
        Lifetime = 0.7f,
        Speed = speed,
        StartSize = size,
        EndSize = size * 1.6f,
        Gravity = new Vector3(0, 1f, 0),
        Drag = 0.1f,
        StartColor = new Color(1f, 0.8f, 0.35f),
        EndColor = new Color(0.25f, 0.22f, 0.2f, 0f),
        MaxParticles = burst,
    };
}
