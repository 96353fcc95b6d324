using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>How a particle system emits and moves its particles.</summary>
public sealed record ParticleSettings
{
    public float Duration { get; init; } = 1f;

    public bool Loop { get; init; }

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; init; }

    /// <summary>Particles emitted at once when playing starts.</summary>
    public int Burst { get; init; } = 20;

    public float Lifetime { get; init; } = 0.8f;

    public float Speed { get; init; } = 3f;

    /// <summary>How far from straight up (degrees) the start directions spread; 180 is every way.</summary>
    public float Spread { get; init; } = 180f;

    public float StartSize { get; init; } = 0.25f;

    public float EndSize { get; init; } = 0.05f;

    public Color StartColor { get; init; } = Color.White;

    public Color EndColor { get; init; } = Color.White.WithAlpha(0);

    public Vector3 Gravity { get; init; } = new(0, -9.81f, 0);

    /// <summary>Velocity kept per second (1 keeps all, 0 stops at once).</summary>
    public float Drag { get; init; } = 0.5f;

    public int MaxParticles { get; init; } = 200;
}
