using System.Globalization;
using System.Runtime.CompilerServices;

namespace Vesk.Foundation;

/// <summary>
/// The shared code of the number leaves of the save document (amounts, durabilities, timestamps):
/// <see cref="SchemeGuardedInt"/> and <see cref="SchemeGuardedDouble"/>. Unlike the plain value node a
/// leaf writes its value back on attach, so the stored value always has its kind afterwards; a stored
/// null reads as 0, and it takes a new value only when that differs from the current one.
/// The document holds a box of the leaf's own, and a change writes the new number into that box, so a
/// number that changes every frame (a timer) costs no memory; only when the document's entry is no
/// longer that box (something else wrote the key) does the leaf store a new one.
/// </summary>
public abstract class SchemeGuardedValue<T> : QoSchemeNode
    where T : struct, IEquatable<T>
{
    private readonly QoSignalEmitter _changedSignal = new(true);
    private T _value;
    private object? _box;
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
                Store(_parentNode, _dataKey!);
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

        _box = null;
        Store(parentNode, dataKey);
        _changedSignal.Emit();
    }

    public void DetachData()
    {
        _dataKey = null;
        _parentNode = null;
        _box = null;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{_dataKey}={_value}");

    private void Store(Dictionary<string, object?> parentNode, string dataKey)
    {
        if (_box != null && parentNode.TryGetValue(dataKey, out var stored) && ReferenceEquals(stored, _box))
        {
            Unsafe.Unbox<T>(_box) = _value;
            return;
        }

        _box = _value;
        parentNode[dataKey] = _box;
    }

    /// <summary>Whether a new value counts as a change of the current one.</summary>
    private protected abstract bool Differs(T current, T next);

    /// <summary>A stored value (not null) as this leaf's kind.</summary>
    private protected abstract T Read(object stored);
}
