using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Building.Art;

/// <summary>The dust of a structure destroyed with effect: once activated it bursts and then removes itself.</summary>
public sealed class BuilderDustEffect : Component
{
    private float _left = 1.5f;
    private bool _played;

    public ParticleEffectKind Kind { get; set; } = ParticleEffectKind.Break;

    protected override void OnEnable()
    {
        if (_played)
        {
            return;
        }

        _played = true;
        ParticleEffects.Play(Kind, Transform.Position, SceneObject.Scene);
    }

    protected override void Update()
    {
        _left -= Time.DeltaTime;
        if (_left <= 0)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
