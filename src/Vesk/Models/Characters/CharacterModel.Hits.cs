using System.Globalization;
using System.Numerics;
using Vesk.Models.Equipment;
using Vesk.Models.Inventories;

namespace Vesk.Models.Characters;

public partial class CharacterModel
{
    /// <summary>
    /// Takes a hit already reduced by armour. An immortal or dead character ignores it; otherwise
    /// the hit is recorded and announced before health drops, and a hit that kills makes the drop.
    /// </summary>
    public void Hit(int damage, Vector3 sourcePosition, DamageSource damageSource, WeaponDescription? weapon, int hitState, AvatarDescription? avatar, string targetName)
    {
        if (_isImmortal || IsDead)
        {
            return;
        }

        var hit = new HitData(damage, sourcePosition, weapon?.Id, hitState, avatar?.Id, targetName, damageSource);
        LastHit = hit;
        _hitSignal.Emit(hit);
        var health = (_healthResource ?? Stats["health"])!;
        health.Amount -= damage;
        if (IsDead)
        {
            MakeDrop();
        }
    }

    /// <summary>
    /// On death everything carried and worn becomes one loot inventory on the body. Worn items move
    /// into the loot and leave the equipment, so nothing is both worn and lootable; loot that does
    /// not fit one inventory opens another ("loot_2", ...), so nothing is lost.
    /// </summary>
    public void MakeDrop()
    {
        var carried = Inventories.AllCells().Where(cell => !cell.IsEmpty()).Select(cell => cell.Stack!).ToList();
        var worn = Equip.AllCells().Where(cell => !cell.IsEmpty()).ToList();
        var type = GuessInventoryId(carried.Count + worn.Count);

        // Every carried inventory goes, not only "inventory" and "backpack": whatever else was
        // carried is in the loot now and must not stay behind as a second copy.
        foreach (var key in Inventories.Select(inventory => inventory.Key).ToList())
        {
            Inventories.RemoveInventory(key);
        }

        Inventories.AddInventory(LootKey, type);

        var left = carried.Count + worn.Count;
        foreach (var stack in carried)
        {
            PutIntoLoot(stack, left);
            left--;
        }

        foreach (var cell in worn)
        {
            if (cell.Stack is { } stack)
            {
                // A copy goes into the loot, so the worn stack is only changed by its own removal.
                PutIntoLoot(stack.Clone(), left);
                Equip.RemoveStack(cell);
            }

            left--;
        }

        OnMakeDrop?.Invoke(this);
    }

    public static string GuessInventoryId(int count) => count switch
    {
        <= 10 => "inventory_10",
        <= 15 => "inventory_15",
        <= 20 => "inventory_20",
        <= 25 => "inventory_25",
        _ => "inventory_30",
    };

    /// <summary>The first carried bomb that breaks a wall of that level, lowest fitting tier first.</summary>
    public IInventoryStack? GetSuitableBomb(int wallLevel)
    {
        if (wallLevel > 3)
        {
            return null;
        }

        var bombs = Inventories.GetStacks<IInventoryStack>("bomb").ToList();
        for (var tier = wallLevel; tier <= 3; tier++)
        {
            var tag = "tier" + tier.ToString(CultureInfo.InvariantCulture);
            var found = bombs.FirstOrDefault(bomb => bomb.Tags.Contains(tag));
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private void PutIntoLoot(IInventoryStack stack, int stillToPlace)
    {
        var extra = 1;
        while (!Inventories.AddStack(stack))
        {
            extra++;
            Inventories.AddInventory(LootKey + "_" + extra.ToString(CultureInfo.InvariantCulture), GuessInventoryId(stillToPlace));
        }
    }
}
