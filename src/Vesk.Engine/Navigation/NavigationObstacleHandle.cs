namespace Vesk.Engine.Navigation;

/// <summary>
/// Names one carved obstacle of a grid so that it can be freed later. A freed handle stays harmless:
/// freeing it again, or freeing it after its slot was reused, does nothing.
/// </summary>
public readonly record struct NavigationObstacleHandle(int Slot, int Generation)
{
    public static NavigationObstacleHandle None => default;

    public bool IsValid => Generation != 0;
}
