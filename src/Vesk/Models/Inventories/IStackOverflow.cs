namespace Vesk.Models.Inventories;

/// <summary>
/// Where a stack goes that a script hands out but no inventory can take, so that it is kept for
/// the player instead of vanishing (in a running game, the player's inbox).
/// </summary>
public interface IStackOverflow
{
    void Keep(IInventoryStack rest);
}
