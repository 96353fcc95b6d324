using System.Globalization;

namespace Vesk.Foundation;

/// <summary>
/// The shared code of the number leaves of the save document (amounts, durabilities, timestamps):
/// <see cref="SchemeGuardedInt"/> and <see cref="SchemeGuardedDouble"/>. Unlike the plain value node a
/// leaf writes its value back on attach, so the stored value always has its kind afterwards; a stored
/// null reads as 0, and it takes a new value only when that differs from the current one.
/// </summary>
public abstract class SchemeGuardedValue<T> : QoSchemeNode
    where T : struct, IEquatable<T>
{
    private readonly QoSignalEmitter _changedSignal = new(true);
    private T _value;
    private string? _dataKey;
    private Dictionary<string, object?>? _parentNode;

    private protected SchemeGuardedValue(T defaultValue)
    {
        _value = defaultValue;
    }

    public QoSignal ChangedSignal => _changedSignal;

    public T Value
    {
        get => _value;
        set
        {
            if (!Differs(_value, value))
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
            _value = stored == null ? default : Read(stored);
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

    /// <summary>Whether a new value counts as a change of the current one.</summary>
    private protected abstract bool Differs(T current, T next);

    /// <summary>A stored value (not null) as this leaf's kind.</summary>
    private protected abstract T Read(object stored);
}
