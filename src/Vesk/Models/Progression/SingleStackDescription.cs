using Vesk.Content;
using Vesk.Content.Raw;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Models.Progression;

/// <summary>An amount of one stack id, as a trader's price or reward names it.</summary>
public sealed class SingleStackDescription
{
    public SingleStackDescription(Dictionary<string, object?> node)
    {
        StackID = node.GetString("stack", string.Empty);
        Amount = node.GetInt("amount", 0);
    }

    public string StackID { get; }

    public int Amount { get; }

    public InventoryStackView? View =>
        QoInjector.Require<References>().InventoryStackViews.TryGetValue(StackID, out var found) ? found as InventoryStackView : null;
}
