namespace Vesk.Models.Inventories;

/// <summary>
/// Where a stack goes that a script hands out but no inventory can take, so that it is kept for
/// the player instead of vanishing (the player's inbox takes this part once it exists).
/// </summary>
public interface IStackOverflow
{
    void Keep(IInventoryStack rest);
}
