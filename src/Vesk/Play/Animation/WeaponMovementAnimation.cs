namespace Vesk.Play.Animation;

/// <summary>The "MoveMode" a weapon walks with.</summary>
public enum WeaponMovementAnimation
{
    Free = 0,
    OneHand = 1,
    Heavy = 3,
    SneakFree = 4,
    Puke = 6,
}
