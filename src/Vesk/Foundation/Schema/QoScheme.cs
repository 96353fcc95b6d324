/*
 * Attaches storages in the order they were added; AddStorage only records one, so a storage added
 * later waits for the next Attach.
 */
namespace Vesk.Foundation;

/// <summary>A list of storages attached together.</summary>
public partial class QoScheme
{
    private readonly List<QoSchemeStorage> _storages = [];

    public void AddStorage(QoSchemeStorage storage) => _storages.Add(storage);

    public void Attach()
    {
        foreach (var storage in _storages)
        {
            storage.Attach();
        }
    }

    public void Update(object? data)
    {
    }
}
