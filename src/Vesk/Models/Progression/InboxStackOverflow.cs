using Vesk.Content;
using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Models.Progression;

/// <summary>
/// Keeps what a script gives the player but the bags cannot take (a craft with full bags, an item
/// made by using another) as a delivery in the player's inbox, to be taken once there is room.
/// </summary>
public sealed class InboxStackOverflow : IStackOverflow
{
    public void Keep(IInventoryStack rest)
    {
        if (rest.IsEmpty())
        {
            return;
        }

        if (QoInjector.Inject<IContentGameState>(false)?.Player is not { } player)
        {
            Log.Warning(string.Concat("No player to keep ", rest.ToString(), " for"));
            return;
        }

        player.Get<InboxModel>("inbox").Add(rest.Id, rest.GetAmount());
    }
}
