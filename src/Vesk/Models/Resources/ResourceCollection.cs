using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Foundation;

namespace Vesk.Models.Resources;

/// <summary>
/// A keyed set of resources built from a description node (key to resource record). Any change of
/// any member reaches the collection's changed signal on the next tick.
/// </summary>
public class ResourceCollection : QoSchemeCollection<Resource>, IResourceCollection
{
    private readonly List<Resource> _ordered = [];
    private readonly List<TimedResource> _timed = [];

    public ResourceCollection(Dictionary<string, object?> description)
        : base(DataPolicy.Discard)
    {
        foreach (var key in description.Keys)
        {
            var record = description.GetNode(key);
            var resource = FactoryManager.Factory.Build<Resource>(record?.GetString("type", string.Empty) ?? string.Empty, record);
            AddEntry(key, resource);
            _ordered.Add(resource);
            if (resource is TimedResource timed)
            {
                _timed.Add(timed);
            }

            ChangedEmitter.Listen(resource.ChangedSignal);
        }
    }

    IResource? IResourceCollection.this[string key] => this[key];

    /// <summary>The resources that follow the game clock, in the collection's order.</summary>
    public IReadOnlyList<TimedResource> Timed => _timed;

    /// <summary>Brings every timed resource up to date, in the collection's order (the per-frame step).</summary>
    public void UpdateTimed()
    {
        for (var i = 0; i < _timed.Count; i++)
        {
            _timed[i].Update();
        }
    }

    public T? Get<T>(string key)
        where T : class, IResource
    {
        var found = this[key];
        return found == null ? null : (T)(IResource)found;
    }

    public bool TryGet(string key, [NotNullWhen(true)] out IResource? resource)
    {
        if (Entries.TryGetValue(key, out var found))
        {
            resource = found;
            return true;
        }

        resource = null;
        return false;
    }

    IEnumerator<IResource> IEnumerable<IResource>.GetEnumerator() => _ordered.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _ordered.GetEnumerator();
}
