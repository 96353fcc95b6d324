namespace Vesk.Foundation;

/// <summary>
/// The root of a data tree: named root nodes attached to the root dictionary in one step. Root keys
/// that no node claims are left alone (the save file keeps its own bookkeeping there).
/// </summary>
public class QoSchemeStorage
{
    private readonly Dictionary<string, QoSchemeNode> _entries = new();

    /// <summary>The root dictionary; derived storages replace it with loaded data before attaching.</summary>
    public Dictionary<string, object?> DataNode { get; protected set; } = new();

    public void AddEntry(string entryName, QoSchemeNode childNode) => _entries[entryName] = childNode;

    public void Attach()
    {
        foreach (var (name, node) in _entries)
        {
            node.AttachData(name, DataNode);
        }
    }

    public void Update(object? dataValue)
    {
    }
}
