/*
 * Stores and attaches children as T, while lookup and enumeration give them out as TInterface, so
 * callers need not know the node type.
 */
using System.Collections;

namespace Vesk.Foundation;

/// <summary>A collection that hands its children out as an interface they implement.</summary>
public class QoSchemeCollection<T, TInterface> : QoSchemeContainer<T>, ISchemeCollection<TInterface>
    where T : class, QoSchemeNode, TInterface
    where TInterface : class
{
    public QoSchemeCollection()
        : base(DataPolicy.Discard)
    {
    }

    public QoSchemeCollection(DataPolicy dataPolicy)
        : base(dataPolicy)
    {
    }

    public TInterface? this[string? key] => SchemeLookup.Find(Entries, key);

    public IEnumerator<TInterface> GetEnumerator()
    {
        // Walks the live entries lazily; adding a new name during the walk makes its next step
        // throw.
        foreach (var entry in Entries.Values)
        {
            yield return entry;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
