using System.Globalization;
using System.Numerics;
using Vesk.Models.Equipment;
using Vesk.Models.Inventories;

namespace Vesk.Models.Characters;

public partial class CharacterModel
{
    private bool _announcingHit;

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

        // The last hit's record is written over by the next hit: it is read while the hit is announced and when
        // the health it takes ends a life, both before this returns. A hit landing while another is announced
        // (a listener striking back) gets a record of its own, so the listeners after it still read theirs.
        HitData hit;
        if (LastHit is { } kept && !_announcingHit)
        {
            hit = kept;
            hit.Set(damage, sourcePosition, weapon?.Id, hitState, avatar?.Id, targetName, damageSource);
        }
        else
        {
            hit = new HitData(damage, sourcePosition, weapon?.Id, hitState, avatar?.Id, targetName, damageSource);
        }

        LastHit = hit;
        var outer = _announcingHit;
        _announcingHit = true;
        try
        {
            _hitSignal.Emit(hit);
        }
        finally
        {
            _announcingHit = outer;
        }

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
        if (IsDropMade())
        {
            // Built again it would come out as it stands: the same stacks in the same cells of the same kind of
            // inventory. A character brought back by its health alone and killed again keeps the drop it has.
            OnMakeDrop?.Invoke(this);
            return;
        }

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

    // Whether what a drop would build is already there: nothing worn, and one carried inventory, the loot, of
    // the kind its stacks call for, holding them in its first cells, none of which would merge into one before it
    // as the drop puts them in again one after another.
    private bool IsDropMade()
    {
        foreach (var equipment in Equip.Inventories)
        {
            foreach (var cell in equipment.CellList)
            {
                if (!cell.IsEmpty())
                {
                    return false;
                }
            }
        }

        if (Inventories.Inventories.Count != 1 || !Inventories.HasInventory(LootKey))
        {
            return false;
        }

        var loot = Inventories[LootKey];
        var cells = loot.CellList;
        var held = 0;
        while (held < cells.Count && !cells[held].IsEmpty())
        {
            held++;
        }

        for (var i = held; i < cells.Count; i++)
        {
            if (!cells[i].IsEmpty())
            {
                return false;
            }
        }

        if (loot.Id != GuessInventoryId(held))
        {
            return false;
        }

        for (var k = 0; k < held; k++)
        {
            var stack = cells[k].Stack!;
            if (!cells[k].CanAdd(stack, null))
            {
                return false;
            }

            for (var j = 0; j < k; j++)
            {
                if (cells[j].Stack!.CanMerge(stack) && cells[j].CanAdd(stack, null))
                {
                    return false;
                }
            }
        }

        return true;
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
