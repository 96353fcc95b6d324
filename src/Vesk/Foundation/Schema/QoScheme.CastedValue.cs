/*
 * Keeps a typed value in memory and its converted form under one key of the parent dictionary.
 * Subclasses supply the two conversions, FromObject and ToObject. Writes to Value and calls to
 * UpdateData both end in SetSerialized, which stores the converted form if attached and then
 * emits.
 */
namespace Vesk.Foundation;

public partial class QoScheme
{
    /// <summary>
    /// A leaf whose stored form differs from its in-memory form. Unlike a plain value it emits on
    /// every write, changed or not, and its signal is sticky only while attached.
    /// </summary>
    public abstract class CastedValue<T> : QoSchemeNode
    {
        private readonly QoSignalEmitter _changedSignal = new(false);
        private string? _dataKey;
        private Dictionary<string, object?>? _parentNode;
        private T _value;

        protected CastedValue(T defaultValue)
        {
            _value = defaultValue;
        }

        public QoSignal ChangedSignal => _changedSignal;

        public bool IsDataAttached => _parentNode != null;

        public T Value
        {
            get => _value;
            set
            {
                _value = value;
                SetSerialized(ToObject(value));
            }
        }

        public virtual void AttachData(string dataKey, Dictionary<string, object?> parentNode)
        {
            _dataKey = dataKey;
            _parentNode = parentNode;
            if (parentNode.TryGetValue(dataKey, out var stored))
            {
                _value = FromObject(stored);
            }
            else
            {
                parentNode[dataKey] = ToObject(_value);
            }

            // Turned on only once the value is loaded, so a listener bound from here on sees the
            // attached value.
            _changedSignal.EmitOnBind = true;
            _changedSignal.Emit();
        }

        public virtual void DetachData()
        {
            _dataKey = null;
            _parentNode = null;
            _changedSignal.EmitOnBind = false;
        }

        /// <summary>
        /// Takes a value in stored form: it is converted for memory, but the given object itself
        /// goes into the tree, without a pass through ToObject.
        /// </summary>
        public void UpdateData(object? dataValue)
        {
            _value = FromObject(dataValue);
            SetSerialized(dataValue);
        }

        /// <summary>
        /// Leaves the in-memory value alone, so callers set that first.
        /// </summary>
        public void SetSerialized(object? dataValue)
        {
            if (_parentNode != null)
            {
                _parentNode[_dataKey!] = dataValue;
            }

            _changedSignal.Emit();
        }

        protected abstract T FromObject(object? dataValue);

        protected abstract object? ToObject(T value);
    }
}
