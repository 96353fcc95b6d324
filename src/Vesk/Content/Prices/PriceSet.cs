using Vesk.Content.Factories;
using Vesk.Content.Raw;

namespace Vesk.Content.Prices;

/// <summary>A price: entries tested and paid together, in data order.</summary>
public sealed class PriceSet
{
    private readonly List<PriceEntry> _entries = [];

    public PriceSet(List<Dictionary<string, object?>?> entries)
    {
        foreach (var entry in entries)
        {
            _entries.Add(FactoryManager.Factory.Build<PriceEntry>(entry ?? throw RawValue.WrongKind(entry, "a price entry object")));
        }
    }

    public PriceSet()
    {
    }

    public bool CanPay()
    {
        foreach (var entry in _entries)
        {
            if (!entry.CanPay())
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Pays every entry in order, without testing first: callers test <see cref="CanPay"/>.</summary>
    public void Pay()
    {
        foreach (var entry in _entries)
        {
            entry.Pay();
        }
    }

    public List<T> GetEntries<T>()
        where T : PriceEntry => _entries.OfType<T>().ToList();
}
