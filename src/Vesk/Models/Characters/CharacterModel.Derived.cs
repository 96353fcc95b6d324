using Vesk.Models.Effects;
using Vesk.Models.Equipment;
using Vesk.Models.Inventories;
using Vesk.Models.Items;

namespace Vesk.Models.Characters;

public partial class CharacterModel
{
    private static readonly string[] QuickCells = ["quick"];

    public float moveSpeed => (float)Stats["move_speed"]!.amount;

    public float moveSpeedModifier
    {
        get
        {
            var modifier = Stats["speed"]!.amount / 100;
            if (isSneaking)
            {
                modifier *= 0.3f;
            }

            if (isSick)
            {
                modifier *= 0.4f;
            }

            return (float)modifier;
        }
    }

    public float maxSpeed => moveSpeed * moveSpeedModifier;

    public bool isSneaking => Stats.TryGet("stealth_mode", out var stealth) && stealth.amount > 0;

    public bool isSick => Stats.TryGet("poison", out var poison) && poison.amount >= _description.StatsCritical["poison"];

    /// <summary>1 + the largest mandrake bonus; bonuses below 0 count as 0.</summary>
    public double mandrakeSpeedModifier
    {
        get
        {
            var largest = 0.0;
            foreach (var effect in effects)
            {
                if (effect is MandrakeEffect mandrake && mandrake.attackSpeed > largest)
                {
                    largest = mandrake.attackSpeed;
                }
            }

            return 1 + largest;
        }
    }

    public float attackSpeed
    {
        get
        {
            var modifier = Stats["attack_speed_modifier"]!.amount;
            return (float)(modifier * mandrakeSpeedModifier * (Weapon?.SpeedModifier ?? 0f));
        }
    }

    public bool isDead => (_healthResource ?? Stats["health"])!.amount <= 0;

    /// <summary>
    /// The first worn weapon outside the quick cells while its durability is above 0; otherwise,
    /// and whenever anything in the lookup fails, the current default weapon.
    /// </summary>
    public WeaponDescription? Weapon
    {
        get
        {
            try
            {
                var worn = Equip.GetStacks<DurabilityInventoryStack>("weapon", QuickCells).FirstOrDefault();
                if (worn != null && worn.Durability > 0)
                {
                    return _refs.Items.Get<WeaponItemDescription>(worn.Id)!.WeaponDescription;
                }
            }
            catch (Exception)
            {
                // Anything odd in the equipment falls back to the default weapon.
            }

            return CurrentDefaultWeaponDescription;
        }
    }

    /// <summary>True when every cell of every carried inventory is empty (the equipment is not looked at).</summary>
    public bool IsInventoryEmpty() => Inventories.AllCells().All(cell => cell.IsEmpty());
}
