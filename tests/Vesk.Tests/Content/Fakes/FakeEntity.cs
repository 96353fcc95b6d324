using Vesk.Foundation;

namespace Vesk.Tests.Content.Fakes;

/// <summary>An entity that is only its id and tags.</summary>
public sealed class FakeEntity(string id, params string[] tags) : IEntity
{
    private readonly QoSignalEmitter _changed = new(false);

    public string Id { get; } = id;

    public QoSignal ChangedSignal => _changed;

    public T Get<T>(string key) => throw new KeyNotFoundException(key);

    public bool HasTag(string tag) => tags.Contains(tag);
}
