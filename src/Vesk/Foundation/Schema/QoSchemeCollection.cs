using System.Collections;

namespace Vesk.Foundation;

/// <summary>Named children of one type, looked up by name and enumerated in entry order.</summary>
public class QoSchemeCollection<T> : QoSchemeContainer<T>, ISchemeCollection<T>
    where T : class, QoSchemeNode
{
    public QoSchemeCollection()
        : base(DataPolicy.Discard)
    {
    }

    public QoSchemeCollection(DataPolicy dataPolicy)
        : base(dataPolicy)
    {
    }

    public T? this[string? key] => SchemeLookup.Find(Entries, key);

    public IEnumerator<T> GetEnumerator() => Entries.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
