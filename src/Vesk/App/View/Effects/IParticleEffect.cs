namespace Vesk.App.View.Effects;

/// <summary>A particle effect with its child effects, as the effect components drive it.</summary>
public interface IParticleEffect
{
    void Play(bool withChildren);

    void Stop(bool withChildren);
}
