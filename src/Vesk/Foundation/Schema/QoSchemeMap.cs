namespace Vesk.Foundation;

/// <summary>A collection that grows a child for every stored key; the child reads its data on attach.</summary>
public class QoSchemeMap<T> : QoSchemeCollection<T>
    where T : class, QoSchemeNode, new()
{
    public QoSchemeMap()
        : base(DataPolicy.CreateEntry)
    {
    }

    protected override T? CreateEntry(string dataKey, object? dataValue) => new T();
}
