namespace Vesk.Engine.Rendering;

/// <summary>The one-shot and lasting effects the world plays.</summary>
public enum ParticleEffectKind
{
    Hit,
    Break,
    ExplosionSmall,
    ExplosionMedium,
    ExplosionLarge,
    Fire,
    Vomit,
    Fog,
}
