namespace Vesk.Foundation;

/// <summary>
/// A model node bound to one key of one dictionary of the save document tree. Nodes read their
/// part when attached and write every change straight back, so the tree is always ready to save.
/// </summary>
public interface QoSchemeNode
{
    void AttachData(string dataKey, Dictionary<string, object?> parentNode);

    void DetachData();
}
