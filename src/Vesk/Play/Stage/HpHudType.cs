namespace Vesk.Play.Stage;

/// <summary>How a floating number over a character is coloured.</summary>
public enum HpHudType
{
    Damage = 0,
    DamageSelf = 1,
    Heal = 2,
    Notify = 3,
}
