namespace Vesk.App.Flow.Bank;

/// <summary>One tab of the store: its offers by position.</summary>
public sealed class BankCategory : IBankCategory
{
    private readonly string _categoryId;
    private readonly Dictionary<int, BankItem> _items = new();

    public BankCategory(string categoryId)
    {
        _categoryId = categoryId;
    }

    public string Name => "bank." + _categoryId + ".name";

    /// <summary>Two offers at one position are broken content: the build fails.</summary>
    public void Add(int categoryPos, BankItem item) => _items.Add(categoryPos, item);

    public IBankItem? GetItemAt(int categoryPos) => _items.GetValueOrDefault(categoryPos);
}
