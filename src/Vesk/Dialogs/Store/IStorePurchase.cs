using Vesk.App.Flow.Bank;

namespace Vesk.Dialogs.Store;

/// <summary>Runs a bank item's purchase and saves it; true once it is safely stored.</summary>
public interface IStorePurchase
{
    Task<bool> Purchase(IBankItem item);
}
