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

    /// <summary>The children in entry order, for a walk that allocates no enumerator; the collection must not change during it.</summary>
    public Dictionary<string, T>.ValueCollection Children => Entries.Values;

    /// <summary>Puts the children, in entry order, into a list the caller keeps (cleared first), without allocating.</summary>
    public void CopyTo(List<T> into)
    {
        into.Clear();
        foreach (var entry in Entries.Values)
        {
            into.Add(entry);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
