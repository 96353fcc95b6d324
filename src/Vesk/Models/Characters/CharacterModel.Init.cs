/*
 * Sets up a character that has no saved state yet, working from an avatar description. Init
 * records identity and avatar id, sets stat amounts, adds one inventory to each of the two sets,
 * and only then fills them through InitInventory. SetAvatar follows, and the "create" event comes
 * last, so its scripts meet a complete character. If data is not attached yet, the event is left
 * to OnDataAttached.
 */
using Vesk.Content.Scripts;
using Vesk.Engine.Core;
using Vesk.Models.Inventories;

namespace Vesk.Models.Characters;

public partial class CharacterModel
{
    /// <summary>First set-up of a new character from its avatar: stats, inventories, starting kit, defaults.</summary>
    public void Init(AvatarDescription avatar, string name, bool isPlayerBody)
    {
        _playerBody.Value = isPlayerBody;
        _name.Value = name;
        _tsCreate.Value = QoTimerNow();
        _avatar.Value = avatar.Id;
        Avatar = avatar;

        foreach (var (stat, value) in avatar.Stats)
        {
            // The avatar only sets amounts; each stat it names must already exist in the
            // collection built from the character description.
            Stats[stat]!.Amount = value;
        }

        Inventories.AddInventory(InventoryKey, avatar.InventoryId);
        Equip.AddInventory(InventoryKey, avatar.EquipId);
        InitInventory(Equip, avatar.EquipItems);
        InitInventory(Inventories, avatar.InventoryItems);
        SetAvatar(avatar);

        if (IsDataAttached)
        {
            DispatchEvent("create");
        }
        else
        {
            _createWhenDataAttached = true;
        }
    }

    private static void InitInventory(InventorySet set, IReadOnlyList<AvatarInventoryItemDescription> items)
    {
        foreach (var item in items)
        {
            try
            {
                var n = GlobalRandom.Range(item.MinAmount, item.MaxAmount);
                var stack = InventoryStackFactory.Create(item.ItemId);
                if (stack is DurabilityInventoryStack durable)
                {
                    // ChangeDurability takes a difference, so the drawn number is turned into one
                    // from the maximum: with a maximum of 100 and a draw of 40 the change is -60.
                    durable.ChangeDurability(n - durable.MaxDurability);
                }
                else if (stack is LimitedInvetoryStack limited)
                {
                    // A fresh stack is full: the drawn number is the amount it starts with.
                    limited.SetAmount(n);
                }
                else
                {
                    stack.ChangeAmount(n);
                }

                if (!set.AddStack(stack))
                {
                    Log.Warning(string.Concat("Starting item did not fit: itemId = ", item.ItemId));
                }
            }
            catch (Exception e)
            {
                // One bad item is logged and skipped, so the rest of the starting kit is still
                // handed out.
                Log.Exception(e, "itemId = " + item.ItemId);
            }
        }
    }

    private static double QoTimerNow() => Vesk.Foundation.QoInjector.Require<Vesk.Foundation.QoTimerEngine>().Now;
}
