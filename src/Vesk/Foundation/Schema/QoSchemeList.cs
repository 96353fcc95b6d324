/*
 * Builds its children from the stored dictionary when attached: one new T for each stored key,
 * each then attached under its position as text. A missing key gets an empty dictionary and so an
 * empty list. An instance attaches once; a second AttachData throws.
 */
using System.Collections;
using System.Globalization;

namespace Vesk.Foundation;

/// <summary>A list kept in the data as a dictionary keyed by position ("0", "1", ...).</summary>
public class QoSchemeList<T> : QoSchemeNode, IEnumerable<T>
    where T : QoSchemeNode, new()
{
    private readonly QoSignalEmitter _changedSignal = new(false);
    private readonly List<T> _entries = [];
    private string? _dataKey;
    private Dictionary<string, object?>? _dataNode;

    public QoSignal ChangedSignal => _changedSignal;

    public int Count => _entries.Count;

    public void AttachData(string dataKey, Dictionary<string, object?> parentNode)
    {
        // Tested before the key is overwritten, so the message names the key of the first attach.
        if (_dataNode != null)
        {
            throw new QoSchemeException("Node was already attached to " + this);
        }

        _dataKey = dataKey;
        if (parentNode.TryGetValue(dataKey, out var stored))
        {
            _dataNode = stored as Dictionary<string, object?>
                ?? throw new InvalidCastException(string.Concat("Key '", dataKey, "' holds ", stored?.GetType().Name ?? "null", ", not a dictionary"));
            // Only the count is read, so keys must run from "0" without gaps: three keys give
            // children "0", "1" and "2". Children are attached in a separate loop because an
            // attach may add keys and change this count.
            for (var i = 0; i < _dataNode.Count; i++)
            {
                _entries.Add(new T());
            }
        }
        else
        {
            _dataNode = new Dictionary<string, object?>();
            parentNode[dataKey] = _dataNode;
        }

        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i].AttachData(i.ToString(CultureInfo.InvariantCulture), _dataNode);
        }

        _changedSignal.EmitOnBind = true;
        _changedSignal.Emit();
    }

    public void DetachData()
    {
    }

    public IEnumerator<T> GetEnumerator() => _entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => string.Concat(GetType().Name, " '", _dataKey, "'");
}
