/*
 * BankService.GetCategory returns this; GetItemAt may yield null, so check it.
 */
namespace Vesk.App.Flow.Bank;

public interface IBankCategory
{
    string Name { get; }

    IBankItem? GetItemAt(int categoryPos);
}
