namespace Vesk.Play.Animation;

/// <summary>Which attack a weapon plays; a knife has none of its own.</summary>
public enum WeaponAttackAnimation
{
    Fists = 0,
    Knife = 1,
    OneHand = 2,
    TwoHands = 3,
    Pierce = 4,
    Heavy = 7,
}
