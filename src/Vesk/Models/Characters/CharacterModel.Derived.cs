using Vesk.Models.Effects;
using Vesk.Models.Equipment;
using Vesk.Models.Inventories;
using Vesk.Models.Items;
using Vesk.Models.Resources;

namespace Vesk.Models.Characters;

public partial class CharacterModel
{
    private static readonly string[] _quickCells = ["quick"];

    public float MoveSpeed => (float)(_moveSpeedResource ?? Stats["move_speed"])!.Amount;

    public float MoveSpeedModifier
    {
        get
        {
            var modifier = (_speedResource ?? Stats["speed"])!.Amount / 100;
            if (IsSneaking)
            {
                modifier *= 0.3f;
            }

            if (IsSick)
            {
                modifier *= 0.4f;
            }

            return (float)modifier;
        }
    }

    public float MaxSpeed => MoveSpeed * MoveSpeedModifier;

    public bool IsSneaking => (_stealthResource ?? Stat("stealth_mode")) is { } stealth && stealth.Amount > 0;

    public bool IsSick => (_poisonResource ?? Stat("poison")) is { } poison && poison.Amount >= (_poisonCritical ?? _description.StatsCritical["poison"]);

    /// <summary>1 + the largest mandrake bonus; bonuses below 0 count as 0.</summary>
    public double MandrakeSpeedModifier
    {
        get
        {
            var largest = 0.0;
            foreach (var effect in Effects)
            {
                if (effect is MandrakeEffect mandrake && mandrake.AttackSpeed > largest)
                {
                    largest = mandrake.AttackSpeed;
                }
            }

            return 1 + largest;
        }
    }

    public float AttackSpeed
    {
        get
        {
            var modifier = Stats["attack_speed_modifier"]!.Amount;
            return (float)(modifier * MandrakeSpeedModifier * (Weapon?.SpeedModifier ?? 0f));
        }
    }

    public bool IsDead => (_healthResource ?? Stats["health"])!.Amount <= 0;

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
                var worn = Equip.FirstStack<DurabilityInventoryStack>("weapon", _quickCells);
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

    private IResource? Stat(string key) => Stats.TryGet(key, out var stat) ? stat : null;
}
