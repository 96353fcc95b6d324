/*
 * Holds an attack speed bonus and the moment it ends, both saved as entries. It changes nothing on
 * the character itself: the bonus is only there to be read through AttackSpeed until IsOver lets
 * EffectCollection.Step remove the effect.
 */
using Vesk.App.Data;
using Vesk.Content.Raw;
using Vesk.Foundation;

namespace Vesk.Models.Effects;

/// <summary>The mandrake bonus: raises the attack speed until a moment.</summary>
public class MandrakeEffect : Effect
{
    public const string Key = "mandrake";

    private readonly SchemeGuardedDouble _speed = new(0.0);
    private readonly SchemeGuardedDouble _until = new(0.0);

    public MandrakeEffect()
        : base(Key)
    {
        AddEntry("speed", _speed);
        AddEntry("until", _until);
    }

    public MandrakeEffect(Dictionary<string, object?>? args)
        : this()
    {
        var values = args ?? new Dictionary<string, object?>();
        // The argument is a percentage, so 25 is stored as 0.25.
        _speed.Value = values.GetDouble("speed", 0) / 100;
        _until.Value = Timer.Now + values.GetInt("duration", 0);
    }

    /// <summary>The bonus as a fraction of the attack speed.</summary>
    public double AttackSpeed => _speed.Value;

    public double Until => _until.Value;

    public override bool IsOver => Timer.Now > _until.Value;

    /// <summary>
    /// Expiry is judged from the clock alone, so a step has nothing to count down.
    /// </summary>
    public override void Update(IEntity entity)
    {
    }
}
