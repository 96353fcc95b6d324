namespace Vesk.Foundation;

/// <summary>An identified model whose named sub-models scripts can address.</summary>
public interface IEntity : IModel, IIdentified
{
    T Get<T>(string key);

    bool HasTag(string tag);
}
