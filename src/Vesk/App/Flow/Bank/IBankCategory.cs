namespace Vesk.App.Flow.Bank;

public interface IBankCategory
{
    string name { get; }

    IBankItem? GetItemAt(int categoryPos);
}
