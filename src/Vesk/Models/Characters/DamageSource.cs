namespace Vesk.Models.Characters;

/// <summary>What dealt a hit.</summary>
public enum DamageSource
{
    HUNGER = 0,
    THIRST = 1,
    MOB = 2,
    TRAP = 3,
}
