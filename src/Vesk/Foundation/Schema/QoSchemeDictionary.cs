/*
 * Adds lookup by name and pair enumeration to the container that stores, attaches and detaches the
 * children. Both read the live entries, which detaching clears.
 */
using System.Collections;

namespace Vesk.Foundation;

/// <summary>Named children of one type, enumerated as (name, child) pairs.</summary>
public class QoSchemeDictionary<T> : QoSchemeContainer<T>, IEnumerable<KeyValuePair<string, T>>
    where T : class, QoSchemeNode
{
    public QoSchemeDictionary()
        : base(DataPolicy.Discard)
    {
    }

    /// <summary>
    /// The policy decides on attach whether stored keys without a child are deleted, kept or given
    /// one.
    /// </summary>
    public QoSchemeDictionary(DataPolicy dataPolicy)
        : base(dataPolicy)
    {
    }

    public T? this[string? key] => SchemeLookup.Find(Entries, key);

    public IEnumerator<KeyValuePair<string, T>> GetEnumerator() => Entries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
