using System.Numerics;

namespace Vesk.Engine.Navigation;

/// <summary>
/// A walker on the navigation surface of a scene. Paths are the corner points from the agent's own
/// position to the destination; the agent does not move by itself, whoever steers it does.
/// </summary>
public interface INavigationAgent
{
    /// <summary>Where the agent stands now.</summary>
    Vector3 Position { get; }

    /// <summary>Whether the agent stands on the navigation surface; off it, no path can start.</summary>
    bool IsOnNavMesh { get; }

    /// <summary>The speed the steering code walks it at, in units per second.</summary>
    float Speed { get; set; }

    /// <summary>The corners of a path to the destination, starting at <see cref="Position"/>; null when none is found.</summary>
    IReadOnlyList<Vector3>? CalculatePath(Vector3 destination);

    /// <summary>
    /// The same corners as <see cref="CalculatePath(Vector3)"/> written into the caller's list (emptied first);
    /// false, with the list empty, when that finds none.
    /// </summary>
    bool CalculatePathInto(Vector3 destination, List<Vector3> corners)
    {
        corners.Clear();
        if (CalculatePath(destination) is not { } path)
        {
            return false;
        }

        for (var i = 0; i < path.Count; i++)
        {
            corners.Add(path[i]);
        }

        return true;
    }
}
