using System.Diagnostics.CodeAnalysis;
using Vesk.Foundation;

namespace Vesk.Models.Resources;

/// <summary>Resources by name, enumerated in the order of their description.</summary>
public interface IResourceCollection : IModel, IEnumerable<IResource>
{
    IResource? this[string key] { get; }

    T? Get<T>(string key)
        where T : class, IResource;

    bool TryGet(string key, [NotNullWhen(true)] out IResource? resource);
}
