namespace Vesk.App.Flow.Bank;

public interface IBankService
{
    /// <summary>A category id that no offer names fails with key-not-found.</summary>
    IBankCategory GetCategory(string categoryId);

    IBankItem? FindItem(string productId);
}
