using System.Globalization;
using Vesk.Content;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.Models.Resources;

/// <summary>
/// Experience with a level derived from the "levels" table. The level lives in memory only: it is
/// recounted on attach and raised by <see cref="TryLevelUp"/>, never by writing the amount.
/// </summary>
public class ExperienceResource : DoubleResource
{
    private readonly References _refs;
    private readonly Dictionary<int, ExperienceLevelDescription> _levels = new();
    private readonly QoSignalEmitter<int, int> _levelChangedSignal = new();
    private readonly double _maxExperienceAmount;
    private readonly int _lastKey;
    private int _levelValue;

    public ExperienceResource(Dictionary<string, object?>? node)
        : base(node)
    {
        _refs = QoInjector.Require<References>();
        foreach (var (id, level) in _refs.Levels)
        {
            _levels[int.Parse(id, NumberStyles.Integer, CultureInfo.InvariantCulture)] = (ExperienceLevelDescription)level;
        }

        _lastKey = _levels.Count - 1;
        _maxExperienceAmount = _levels[_lastKey].ExperienceAmount;
    }

    public int Level => _levelValue;

    public QoSignal<int, int> LevelChangedSignal => _levelChangedSignal;

    public bool IsAtMaximum => _levels.Count == _levelValue + 1;

    public ExperienceLevelDescription GetLevelDescription(int level) => _levels[level];

    /// <summary>
    /// The first level from 1 upward whose threshold the amount falls short of. The amount is capped
    /// at the last entry's threshold, so at the top the table ends first: the level is then the last entry.
    /// </summary>
    public int RecountLevelIndex()
    {
        var a = Amount;
        for (var k = 1; ; k++)
        {
            if (k > _levels.Count)
            {
                return -1;
            }

            if (!_levels.TryGetValue(k, out var entry))
            {
                return k - 1;
            }

            if (a < entry.ExperienceAmount)
            {
                return k;
            }
        }
    }

    /// <summary>Runs the reward of every threshold reached, in ascending order, then raises the level once.</summary>
    public void TryLevelUp(ScriptContext context)
    {
        var from = _levelValue;
        var a = Amount;
        var i = 0;

        // The last entry has no level after it: its threshold is the cap, not a step up.
        while (from + i < _lastKey && _levels.TryGetValue(from + i, out var entry) && a >= entry.ExperienceAmount)
        {
            entry.RewardScript.Eval(context);
            i++;
        }

        if (i > 0)
        {
            _levelValue = from + i;
            _levelChangedSignal.Emit(from, _levelValue);
        }
    }

    protected override void Write(double value) => base.Write(Math.Min(value, _maxExperienceAmount));

    protected override void OnDataAttached()
    {
        base.OnDataAttached();
        _levelValue = RecountLevelIndex();
    }
}
