using System.Globalization;
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Building;

/// <summary>
/// "table": prices at given seconds, interpolated linearly between them and along the line through
/// the last key beyond it, never below "min".
/// </summary>
public class TableWorkbenchSkipTimerDescription : TypedDescription, IWorkbenchSkipTimerDescription
{
    private readonly SortedDictionary<int, double> _selector = new();

    public TableWorkbenchSkipTimerDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? throw new InvalidOperationException($"Skip timer '{id}' has no record");
        Resource = record.GetString("resource", string.Empty);
        Min = record.GetInt("min", 0);
        var selector = record.GetNode("selector") ?? [];
        foreach (var key in selector.Keys)
        {
            _selector[int.Parse(key, NumberStyles.Integer, CultureInfo.InvariantCulture)] = selector.GetDouble(key, 0);
        }
    }

    public string Resource { get; }

    public int Min { get; }

    public IReadOnlyDictionary<int, double> Selector => _selector;

    public double Generate(double from)
    {
        var prev = 0;
        var next = 0;
        foreach (var key in _selector.Keys)
        {
            if (key < from)
            {
                prev = key;
                continue;
            }

            next = key;
            break;
        }

        var valuePrev = _selector.TryGetValue(prev, out var p) ? p : 0;
        var valueNext = _selector.TryGetValue(next, out var n) ? n : 0;

        // From exactly on the only key below it, or an empty table: no slope to follow.
        var price = next == prev ? valuePrev : Math.Truncate(valuePrev + (from - prev) * (valueNext - valuePrev) / (next - prev));
        return price < Min ? Min : price;
    }
}
