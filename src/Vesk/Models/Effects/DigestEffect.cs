/*
 * Pays a stored amount of health into the owner's "health" stat, spread over a number of
 * one-second ticks. The saved entries hold the health still to give, the ticks left and the moment
 * paid up to, and Update moves all three together. IsOver turns true when the ticks run out, and
 * EffectCollection.Step then removes the effect.
 */
using Vesk.App.Data;
using Vesk.Content.Raw;
using Vesk.Foundation;
using Vesk.Models.Resources;

namespace Vesk.Models.Effects;

/// <summary>Digestion: gives its health back one tick a second, larger shares first.</summary>
public class DigestEffect : Effect
{
    public const string Key = "digest";

    private readonly SchemeGuardedInt _health = new(0);
    private readonly SchemeGuardedInt _ticks = new(0);
    private readonly SchemeGuardedDouble _last = new(0.0);

    public DigestEffect()
        : base(Key)
    {
        AddEntry("health", _health);
        AddEntry("ticks", _ticks);
        AddEntry("last", _last);
    }

    public DigestEffect(Dictionary<string, object?>? args)
        : this()
    {
        var values = args ?? new Dictionary<string, object?>();
        _health.Value = values.GetInt("health", 0);
        _ticks.Value = values.GetInt("ticks", 0);

        // One second in the past, so the first tick comes at the first step.
        _last.Value = Timer.Now - 1;
    }

    public int Health => _health.Value;

    public int Ticks => _ticks.Value;

    public double Last => _last.Value;

    public override bool IsOver => _ticks.Value <= 0;

    public override void Update(IEntity entity)
    {
        var now = Timer.Now;
        IResource? healthStat = null;
        // Pays one tick per elapsed second after a long gap; adding 1 to last keeps the leftover
        // fraction for the next step.
        while (now - 1 > _last.Value && _ticks.Value > 0)
        {
            var h = _health.Value;
            var t = _ticks.Value;
            // Rounds up: 10 health over 4 ticks gives 3, 3, 2, 2.
            var give = (h / t) + (h % t > 0 ? 1 : 0);
            healthStat ??= entity.Get<IResourceCollection>("stats")["health"];
            healthStat!.Amount += give;
            _health.Value = h - give;
            _ticks.Value = t - 1;
            _last.Value += 1;
        }
    }
}
