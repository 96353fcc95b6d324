namespace Vesk.Play.Animation;

/// <summary>What a body is doing, as its animator driver knows it.</summary>
public enum ActionMode
{
    Idle = 0,
    Attack = 1,
    Gather = 2,
    Use = 3,
    Puke = 4,
    Ragdoll = 5,
    Startle = 6,
}
