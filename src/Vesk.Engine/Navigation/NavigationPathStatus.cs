namespace Vesk.Engine.Navigation;

/// <summary>How far a path search got.</summary>
public enum NavigationPathStatus
{
    /// <summary>No path: the start is off the walkable cells.</summary>
    Invalid,

    /// <summary>The path ends at the destination.</summary>
    Complete,

    /// <summary>The destination cannot be reached (or the search ran out of cells); the path ends at the nearest cell reached.</summary>
    Partial,
}
