using System.Globalization;
using Vesk.Foundation;

namespace Vesk.App.Data;

/// <summary>
/// A double leaf of the save document (amounts and timestamps). It writes its value back on attach,
/// reads a stored null as 0, and takes a new value only when it differs from the current one.
/// </summary>
public sealed class SchemeGuardedDouble : QoSchemeNode
{
    private readonly QoSignalEmitter _changedSignal = new(true);
    private double _value;
    private string? _dataKey;
    private Dictionary<string, object?>? _parentNode;

    public SchemeGuardedDouble(double defaultValue)
    {
        _value = defaultValue;
    }

    public QoSignal ChangedSignal => _changedSignal;

    public double Value
    {
        get => _value;
        set
        {
            // A NaN is never a change; but a node holding NaN (from a damaged save) must still
            // take a real number, or it would stay NaN for good.
            if (!(Math.Abs(value - _value) > 0) && !(double.IsNaN(_value) && !double.IsNaN(value)))
            {
                return;
            }

            _value = value;
            if (_parentNode != null)
            {
                _parentNode[_dataKey!] = value;
            }

            _changedSignal.Emit();
        }
    }

    public void AttachData(string dataKey, Dictionary<string, object?> parentNode)
    {
        _dataKey = dataKey;
        _parentNode = parentNode;
        if (parentNode.TryGetValue(dataKey, out var stored))
        {
            _value = StoredValue.ToDouble(stored);
        }

        parentNode[dataKey] = _value;
        _changedSignal.Emit();
    }

    public void DetachData()
    {
        _dataKey = null;
        _parentNode = null;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{_dataKey}={_value}");
}
