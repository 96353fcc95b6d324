using System.Numerics;

namespace Vesk.Engine.Navigation;

/// <summary>
/// An agent on an open plane: every path is the straight line from where it stands to the
/// destination, flattened to the ground. Scenes without a built navigation surface, and headless
/// simulations, walk with it.
/// </summary>
public sealed class StraightLineNavigationAgent : INavigationAgent
{
    private readonly Func<Vector3> _position;

    /// <param name="position">Reads the walker's current position (the agent follows its owner).</param>
    public StraightLineNavigationAgent(Func<Vector3> position)
    {
        _position = position;
    }

    public Vector3 Position => _position();

    public bool IsOnNavMesh { get; set; } = true;

    public float Speed { get; set; }

    /// <summary>Destinations the agent refuses, as a blocked area would; none by default.</summary>
    public Func<Vector3, bool>? IsBlocked { get; set; }

    public IReadOnlyList<Vector3>? CalculatePath(Vector3 destination)
    {
        if (!IsOnNavMesh || float.IsNaN(destination.X) || float.IsNaN(destination.Z) || IsBlocked?.Invoke(destination) == true)
        {
            return null;
        }

        var start = Position;
        return [new Vector3(start.X, 0f, start.Z), new Vector3(destination.X, 0f, destination.Z)];
    }
}
