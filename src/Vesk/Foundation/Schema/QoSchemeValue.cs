namespace Vesk.Foundation;

/// <summary>
/// A leaf of the data tree holding a bool, int, float, double or string. On attach the stored value
/// wins, a missing key is filled with the current value; writes go straight into the tree and emit
/// only on change. Its changed signal is sticky, attached or not.
/// </summary>
public class QoSchemeValue<T> : QoSchemeNode
{
    private readonly QoSignalEmitter _changedSignal = new(true);
    private T _value;
    private string? _dataKey;
    private Dictionary<string, object?>? _parentNode;

    public QoSchemeValue()
        : this(default!)
    {
    }

    public QoSchemeValue(T defaultValue)
    {
        _value = defaultValue;
    }

    public QoSignal ChangedSignal => _changedSignal;

    public bool IsDataAttached => _parentNode != null;

    public T Value
    {
        get => _value;
        set => Write(value);
    }

    public virtual void AttachData(string dataKey, Dictionary<string, object?> parentNode)
    {
        _dataKey = dataKey;
        _parentNode = parentNode;
        if (parentNode.TryGetValue(dataKey, out var stored))
        {
            _value = SchemeValueConversion.To<T>(stored);
        }
        else
        {
            parentNode[dataKey] = _value;
        }

        _changedSignal.Emit();
    }

    public virtual void DetachData()
    {
        _dataKey = null;
        _parentNode = null;
    }

    public override string ToString() => string.Concat(_dataKey, "=", SchemeValueConversion.ToText(_value));

    private void Write(T newValue)
    {
        // The type's own equality: NaN equals NaN, texts compare ordinally.
        if (EqualityComparer<T>.Default.Equals(_value, newValue))
        {
            return;
        }

        _value = newValue;
        if (_parentNode != null)
        {
            _parentNode[_dataKey!] = newValue;
        }

        _changedSignal.Emit();
    }
}
