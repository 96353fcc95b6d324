namespace Vesk.Content.Prices;

/// <summary>One part of a price. Entries keep nothing of their data object but their own fields.</summary>
public abstract class PriceEntry
{
    protected PriceEntry(Dictionary<string, object?> node)
    {
    }

    public abstract bool CanPay();

    public abstract void Pay();

    protected static IContentGameState Core =>
        Foundation.QoInjector.Inject<IContentGameState>(false) ?? throw new InvalidOperationException("No game state is loaded to pay a price");
}
