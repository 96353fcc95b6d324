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
        _health.value = values.GetInt("health", 0);
        _ticks.value = values.GetInt("ticks", 0);

        // One second in the past, so the first tick comes at the first step.
        _last.value = _timer.now - 1;
    }

    public int health => _health.value;

    public int ticks => _ticks.value;

    public double last => _last.value;

    public override bool isOver => _ticks.value <= 0;

    public override void Update(IEntity entity)
    {
        var now = _timer.now;
        IResource? healthStat = null;
        while (now - 1 > _last.value && _ticks.value > 0)
        {
            var h = _health.value;
            var t = _ticks.value;
            var give = (h / t) + (h % t > 0 ? 1 : 0);
            healthStat ??= entity.Get<IResourceCollection>("stats")["health"];
            healthStat!.amount += give;
            _health.value = h - give;
            _ticks.value = t - 1;
            _last.value += 1;
        }
    }
}
