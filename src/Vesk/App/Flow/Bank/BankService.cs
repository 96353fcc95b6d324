/*
 * Builds two views of the same BankItem objects: one by category and position, one by id. Init
 * fills both, so before it runs GetCategory throws and FindItem returns null. Neither map is
 * cleared, so Init is meant to run once per instance.
 */
using Vesk.Content;
using Vesk.Foundation;

namespace Vesk.App.Flow.Bank;

/// <summary>The store's catalogue: offers by id and by category, rebuilt whenever the game state loads.</summary>
public sealed class BankService : IBankService
{
    private readonly References _refs;
    private readonly Dictionary<string, BankCategory> _categories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, BankItem> _items = new(StringComparer.Ordinal);

    public BankService()
        : this(QoInjector.Require<References>())
    {
    }

    public BankService(References refs)
    {
        _refs = refs;
    }

    public void Init()
    {
        foreach (var (id, record) in _refs.BankItems)
        {
            // A record that is already typed is used as it is; any other is parsed from its raw
            // node.
            var description = record as BankItemDescription ?? new BankItemDescription(id, record.Node);
            if (!_categories.TryGetValue(description.Category, out var category))
            {
                category = new BankCategory(description.Category);
                _categories.Add(description.Category, category);
            }

            var item = new BankItem(description);
            category.Add(description.CategoryPos, item);
            // Add throws on an id that is already present, instead of replacing its item.
            _items.Add(id, item);
        }
    }

    public IBankCategory GetCategory(string categoryId) =>
        _categories.TryGetValue(categoryId, out var category)
            ? category
            : throw new KeyNotFoundException($"Cannot find '{categoryId}' in bank");

    public IBankItem? FindItem(string productId) => _items.GetValueOrDefault(productId);
}
