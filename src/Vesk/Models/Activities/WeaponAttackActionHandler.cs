namespace Vesk.Models.Activities;

/// <summary>The moment of a swing's hit: whether it was critical, and whether it hit nothing.</summary>
public delegate void WeaponAttackActionHandler(bool critical, bool blankShot);
