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
        stackID = node.GetString("stack", string.Empty);
        amount = node.GetInt("amount", 0);
    }

    public string stackID { get; }

    public int amount { get; }

    public InventoryStackView? view =>
        QoInjector.Inject<References>(true)!.InventoryStackViews.TryGetValue(stackID, out var found) ? found as InventoryStackView : null;
}
