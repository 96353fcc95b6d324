using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Models.Characters;
using Vesk.Models.Resources;
using Vesk.Foundation;

namespace Vesk.App.Flow.Systems;

/// <summary>Hunger and thirst damage: every two seconds a starving or parched character loses 2 health.</summary>
public sealed class ConsumableSystem : RateSystem<CharacterModel>
{
    public const float Rate = 0.5f;

    private const int ConsumableDamage = 2;

    public ConsumableSystem()
        : base(Rate)
    {
    }

    protected override void Update(CharacterModel item, double deltaTime)
    {
        // Most creatures have neither; looked up quietly, as a missing one is no fault here.
        var hunger = item.Stats.TryGet("hunger", out var h) ? (ConsumableResource)h : null;
        var thirst = item.Stats.TryGet("thirst", out var t) ? (ConsumableResource)t : null;
        var isHungry = hunger?.IsAtMaximumAndRunning ?? false;
        var isThirsty = thirst?.IsAtMaximumAndRunning ?? false;
        if (!isHungry && !isThirsty)
        {
            return;
        }

        if (!(item.Stats["health"]!.Amount > 0))
        {
            return;
        }

        var facing = Vector3.Transform(Vector3.UnitZ, EulerMath.FromEuler(item.Rotation));
        item.Hit(ConsumableDamage, facing, isHungry ? DamageSource.HUNGER : DamageSource.THIRST, null, 0, null, string.Empty);
    }
}
