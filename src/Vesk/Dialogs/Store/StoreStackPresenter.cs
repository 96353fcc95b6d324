using Vesk.Dialogs.Cells;

namespace Vesk.Dialogs.Store;

/// <summary>A reward cell of the store: a single item shows no count.</summary>
public class StoreStackPresenter : StackPresenter
{
    public StoreStackPresenter()
    {
    }

    public StoreStackPresenter(string stackId, int amount)
        : base(stackId, amount)
    {
    }

    public override bool IsCountVisible => CountValue > 1;
}
