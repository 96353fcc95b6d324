namespace Vesk.Engine.Navigation;

/// <summary>
/// Area ids of the navigation grid and the masks agents filter them with. Area 1 is never walkable,
/// whatever an agent's mask says: markers use it to cut holes that no one may enter.
/// </summary>
public static class NavigationAreas
{
    /// <summary>The default walkable ground.</summary>
    public const int Walkable = 0;

    /// <summary>Ground that no agent may stand on.</summary>
    public const int NotWalkable = 1;

    /// <summary>The band along the outer edge of a location.</summary>
    public const int Border = 3;

    /// <summary>The discs around large spots.</summary>
    public const int Spot = 4;

    /// <summary>How many area ids a cell can carry (one bit each in a mask).</summary>
    public const int Count = 32;

    /// <summary>A mask that lets every area in.</summary>
    public const int AllAreas = -1;

    public static int MaskOf(int area) => 1 << area;
}
