using Vesk.Content;
using Vesk.Foundation;

namespace Vesk.Models.Effects;

/// <summary>A saved, timed condition on a character, stepped by the effect system until it is over.</summary>
public abstract class Effect : Entity
{
    private readonly EffectDescription _description;

    protected Effect(string id)
        : base(id)
    {
        _description = QoInjector.Require<References>().Effects.Get<EffectDescription>(id)!;
        Timer = QoInjector.Require<QoTimerEngine>();
    }

    public EffectDescription Description => _description;

    public abstract bool IsOver { get; }

    protected QoTimerEngine Timer { get; }

    /// <summary>The effect's step for the entity that owns it.</summary>
    public abstract void Update(IEntity entity);
}
