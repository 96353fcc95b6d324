namespace Vesk.Engine.Navigation;

/// <summary>The outline an obstacle carves out of the walkable cells.</summary>
public enum NavigationObstacleShape
{
    /// <summary>A box turned with its object about the vertical axis.</summary>
    Box,

    /// <summary>An upright cylinder, seen from above a circle.</summary>
    Capsule,
}
