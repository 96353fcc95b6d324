using Vesk.Foundation;

namespace Vesk.App.Data;

/// <summary>
/// An integer leaf of the save document. Unlike the plain value node it writes its value back on
/// attach, so the stored value always has its kind afterwards, and a stored null reads as 0.
/// </summary>
public sealed class SchemeGuardedInt : QoSchemeNode
{
    private readonly QoSignalEmitter _changedSignal = new(true);
    private int _value;
    private string? _dataKey;
    private Dictionary<string, object?>? _parentNode;

    public SchemeGuardedInt()
        : this(0)
    {
    }

    public SchemeGuardedInt(int defaultValue)
    {
        _value = defaultValue;
    }

    public QoSignal ChangedSignal => _changedSignal;

    public int Value
    {
        get => _value;
        set
        {
            if (value == _value)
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
            _value = StoredValue.ToInt(stored);
        }

        parentNode[dataKey] = _value;
        _changedSignal.Emit();
    }

    public void DetachData()
    {
        _dataKey = null;
        _parentNode = null;
    }

    public override string ToString() => $"{_dataKey}={_value}";
}
