namespace Vesk.Foundation;

/// <summary>A container of named children of one node type, enumerated in entry order.</summary>
public abstract class QoSchemeContainer<T> : QoSchemeContainer
    where T : class, QoSchemeNode
{
    /// <summary>Children by name; new names take the slot of the most recently removed one, as in the tree.</summary>
    protected readonly Dictionary<string, T> Entries = new();

    protected QoSchemeContainer()
        : this(DataPolicy.Keep)
    {
    }

    protected QoSchemeContainer(DataPolicy dataPolicy)
        : base(dataPolicy)
    {
    }

    public int EntryCount => Entries.Count;

    /// <summary>Stores the child, replacing one of that name unseen; attaches it at once when attached.</summary>
    public void AddEntry(string entryName, T childNode)
    {
        Entries[entryName] = childNode;
        if (DataNode is { } data)
        {
            childNode.AttachData(entryName, data);
        }
    }

    public void RemoveEntry(string entryName)
    {
        if (!Entries.Remove(entryName, out var child))
        {
            return;
        }

        if (DataNode is { } data)
        {
            child.DetachData();
            if (Policy != DataPolicy.Keep)
            {
                data.Remove(entryName);
            }
        }
    }

    public bool ContainsEntry(string entryName) => Entries.ContainsKey(entryName);

    /// <summary>The child to make for a stored key without an entry; none by default.</summary>
    protected virtual T? CreateEntry(string dataKey, object? dataValue) => null;

    protected override void OnDataAttached()
    {
        var data = DataNode!;
        if (Policy == DataPolicy.CreateEntry)
        {
            foreach (var (key, value) in data)
            {
                if (!Entries.ContainsKey(key) && CreateEntry(key, value) is { } created)
                {
                    Entries[key] = created;
                }
            }
        }
        else if (Policy == DataPolicy.Discard)
        {
            List<string>? foreign = null;
            foreach (var key in data.Keys)
            {
                if (!Entries.ContainsKey(key))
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
        foreach (var (name, child) in Entries.ToArray())
        {
            child.AttachData(name, data);
        }
    }

    protected override void OnDataDetached() => Entries.Clear();
}
