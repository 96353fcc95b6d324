using Vesk.Content;
using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Models.Progression;

public partial class TraderModel
{
    /// <summary>
    /// Gives what was left in the exchange cell back to the player: into the carried inventories
    /// where it fits, the rest into the inbox, so a new roll never swallows the player's items.
    /// </summary>
    private static void ReturnToPlayer(InventorySet exchange)
    {
        var left = exchange.AllCells().Where(cell => !cell.IsEmpty()).Select(cell => cell.Stack!).ToList();
        if (left.Count == 0)
        {
            return;
        }

        foreach (var held in left)
        {
            // A stack leaving its cell is detached from the save for good; what travels is a copy.
            var stack = held.Clone();
            exchange.RemoveStack(held);
            if (Carried is { } carried && carried.AddStack(stack))
            {
                continue;
            }

            if (QoInjector.Inject<IContentGameState>(false)?.Player is { } player && !stack.IsEmpty())
            {
                player.Get<InboxModel>("inbox").Add(stack.Id, stack.GetAmount());
            }
            else
            {
                Log.Warning(string.Concat("Trader exchange stack ", stack.Id, " had nowhere to go"));
            }
        }
    }
}
