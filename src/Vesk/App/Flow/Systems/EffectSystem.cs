using Vesk.Models.Characters;
using Vesk.Foundation;

namespace Vesk.App.Flow.Systems;

/// <summary>Runs and expires every character's effects, five times a second.</summary>
public sealed class EffectSystem : RateSystem<CharacterModel>
{
    public const float Rate = 5f;

    public EffectSystem()
        : base(Rate)
    {
    }

    protected override void Update(CharacterModel item, double deltaTime) => item.Effects.Step(item);
}
