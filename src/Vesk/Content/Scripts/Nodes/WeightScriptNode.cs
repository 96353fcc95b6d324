/*
 * Picks one action with a chance in proportion to its weight and evaluates only that one. The
 * constructor reads the entries and adds up their weights; Eval makes one draw from GlobalRandom
 * and walks the entries in data order.
 */
using Vesk.Content.Raw;

namespace Vesk.Content.Scripts.Nodes;

/// <summary>A weighted random choice of one action among its entries.</summary>
public sealed class WeightScriptNode : ScriptNode
{
    private readonly List<Entry> _entries = [];
    private readonly double _totalWeight;

    public WeightScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        foreach (var entry in node.GetNodeList("weights"))
        {
            if (entry == null)
            {
                throw new InvalidCastException("A \"weights\" entry is null, not an object");
            }

            // An entry without a weight counts as 0 and adds nothing to the total.
            var weight = entry.GetDouble("weight", 0.0);
            _entries.Add(new Entry(weight, Build(entry, "action", False)));
            _totalWeight += weight;
        }
    }

    public override double Eval(ScriptContext context)
    {
        if (_entries.Count == 0)
        {
            throw new InvalidOperationException("\"weight\" has no entries");
        }

        // With weights 1 and 3, a draw of 0.5 gives 2; subtracting 1 leaves 1, subtracting 3
        // leaves -2, so the second entry runs.
        var r = GlobalRandom.Value() * _totalWeight;
        foreach (var entry in _entries)
        {
            r -= entry.Weight;
            if (r < double.Epsilon)
            {
                return entry.Action.Eval(context);
            }
        }

        // A draw of exactly 1 can leave a rounding remainder after the last entry.
        return _entries[0].Action.Eval(context);
    }

    public readonly record struct Entry(double Weight, ScriptNode Action);
}
