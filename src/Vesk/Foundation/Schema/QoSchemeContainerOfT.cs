namespace Vesk.Foundation;

/// <summary>A container of named children of one node type, enumerated in entry order.</summary>
public abstract class QoSchemeContainer<T> : QoSchemeContainer
    where T : class, QoSchemeNode
{
    /// <summary>Children by name; new names take the slot of the most recently removed one, as in the tree.</summary>
    protected readonly Dictionary<string, T> _entries = new();

    protected QoSchemeContainer()
        : this(DataPolicy.Keep)
    {
    }

    protected QoSchemeContainer(DataPolicy dataPolicy)
        : base(dataPolicy)
    {
    }

    public int EntryCount => _entries.Count;

    /// <summary>Stores the child, replacing one of that name unseen; attaches it at once when attached.</summary>
    public void AddEntry(string entryName, T childNode)
    {
        _entries[entryName] = childNode;
        if (_dataNode is { } data)
        {
            childNode.AttachData(entryName, data);
        }
    }

    public void RemoveEntry(string entryName)
    {
        if (!_entries.Remove(entryName, out var child))
        {
            return;
        }

        if (_dataNode is { } data)
        {
            child.DetachData();
            if (_dataPolicy != DataPolicy.Keep)
            {
                data.Remove(entryName);
            }
        }
    }

    public bool ContainsEntry(string entryName) => _entries.ContainsKey(entryName);

    /// <summary>The child to make for a stored key without an entry; none by default.</summary>
    protected virtual T? CreateEntry(string dataKey, object? dataValue) => null;

    protected override void OnDataAttached()
    {
        var data = _dataNode!;
        if (_dataPolicy == DataPolicy.CreateEntry)
        {
            foreach (var (key, value) in data)
            {
                if (!_entries.ContainsKey(key) && CreateEntry(key, value) is { } created)
                {
                    _entries[key] = created;
                }
            }
        }
        else if (_dataPolicy == DataPolicy.Discard)
        {
            List<string>? foreign = null;
            foreach (var key in data.Keys)
            {
                if (!_entries.ContainsKey(key))
                {
                    (foreign ??= []).Add(key);
                }
            }

            if (foreign != null)
            {
                foreach (var key in foreign)
                {
                    data.Remove(key);
                }
            }
        }

        // A snapshot: a child's attach may lead a listener to add entries, which then attach themselves.
        foreach (var (name, child) in _entries.ToArray())
        {
            child.AttachData(name, data);
        }
    }

    protected override void OnDataDetached() => _entries.Clear();
}
