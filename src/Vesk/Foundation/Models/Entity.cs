namespace Vesk.Foundation;

/// <summary>
/// A schema object with an "id" and named sub-models (properties) that other code and the scripts
/// of the reference data address by name. The stored "id" wins over the constructor's.
/// </summary>
public class Entity : QoSchemeObject, IEntity
{
    private readonly Dictionary<string, IModel> _properties = new();
    private readonly QoSchemeValue<string> _id;

    public Entity(string id)
        : base(DataPolicy.Discard)
    {
        _id = new QoSchemeValue<string>(id);
        AddEntry("id", _id);
    }

    public string Id => _id.Value!;

    public T AddProperty<T>(string key, T property)
        where T : QoSchemeNode, IModel
    {
        _properties.Add(key, property);
        AddEntry(key, property);
        return property;
    }

    /// <summary>Replaces a property; on an attached entity nothing of the old one's data survives.</summary>
    public T ExchangeProperty<T>(string key, T property)
        where T : QoSchemeNode, IModel
    {
        if (ContainsEntry(key))
        {
            RemoveEntry(key);
        }

        _properties.Remove(key);
        return AddProperty(key, property);
    }

    public virtual T Get<T>(string key) => (T)_properties[key];

    public virtual bool HasTag(string tag) => false;
}
