using System.Runtime.CompilerServices;

namespace Vesk.Foundation;

/// <summary>
/// A leaf of the data tree holding a bool, int, float, double or string. On attach the stored value
/// wins, a missing key is filled with the current value; writes go straight into the tree and emit
/// only on change. Its changed signal is sticky, attached or not. A number or flag is kept in the tree
/// in a box of the leaf's own, which a change writes into (a position written every frame costs no
/// memory); only when the tree's entry is no longer that box does the leaf store a new one.
/// </summary>
public class QoSchemeValue<T> : QoSchemeNode
{
    // A nullable boxes as its underlying type (or null), which has another layout: it is stored anew each time.
    private static readonly bool _changesInPlace = typeof(T).IsValueType && Nullable.GetUnderlyingType(typeof(T)) == null;
    private readonly QoSignalEmitter _changedSignal = new(true);
    private T _value;
    private object? _box;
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

        _box = null;
        _changedSignal.Emit();
    }

    public virtual void DetachData()
    {
        _dataKey = null;
        _parentNode = null;
        _box = null;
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
            Store(_parentNode, _dataKey!);
        }

        _changedSignal.Emit();
    }

    private void Store(Dictionary<string, object?> parentNode, string dataKey)
    {
        if (!_changesInPlace)
        {
            parentNode[dataKey] = _value;
            return;
        }

        if (_box != null && parentNode.TryGetValue(dataKey, out var stored) && ReferenceEquals(stored, _box))
        {
            // A boxed value is laid out as an object with one field of its type.
            Unsafe.As<BoxedValue>(_box).Value = _value;
            return;
        }

        _box = _value;
        parentNode[dataKey] = _box;
    }

    private sealed class BoxedValue
    {
        public T Value = default!;
    }
}
