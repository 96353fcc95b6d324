using System.Globalization;

namespace Vesk.Foundation;

/// <summary>
/// A number leaf of the save document (amounts, durabilities, timestamps). Unlike the plain value
/// node it writes its value back on attach, so the stored value always has its kind afterwards; a
/// stored null reads as 0, and it takes a new value only when it differs from the current one.
/// </summary>
public sealed class SchemeGuardedValue<T> : QoSchemeNode
    where T : struct, IEquatable<T>
{
    private readonly QoSignalEmitter _changedSignal = new(true);
    private T _value;
    private string? _dataKey;
    private Dictionary<string, object?>? _parentNode;

    public SchemeGuardedValue()
        : this(default)
    {
    }

    public SchemeGuardedValue(T defaultValue)
    {
        if (typeof(T) != typeof(int) && typeof(T) != typeof(double))
        {
            throw new NotSupportedException("Guarded save values hold int or double, not " + typeof(T).Name);
        }

        _value = defaultValue;
    }

    public QoSignal ChangedSignal => _changedSignal;

    public T Value
    {
        get => _value;
        set
        {
            // A NaN is never a change; but a node holding NaN (from a damaged save) must still
            // take a real number, or it would stay NaN for good.
            if (value.Equals(_value) || IsNaN(value))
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
            _value = Read(stored);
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

    private static bool IsNaN(T value) => typeof(T) == typeof(double) && double.IsNaN((double)(object)value);

    private static T Read(object? stored)
    {
        if (typeof(T) == typeof(int))
        {
            return (T)(object)(stored == null ? 0 : SchemeValueConversion.ToInt(stored));
        }

        return (T)(object)(stored == null ? 0.0 : SchemeValueConversion.ToDouble(stored));
    }
}
