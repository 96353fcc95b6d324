using System.Numerics;

namespace Vesk.Engine.Navigation;

public sealed partial class NavigationAgent
{
    private readonly List<Vector3> _corners = [];
    private Vector3 _destination;
    private int _nextCorner;

    /// <summary>Whether the agent holds a path of its own to walk.</summary>
    public bool HasPath => _corners.Count > 0;

    public NavigationPathStatus PathStatus { get; private set; } = NavigationPathStatus.Invalid;

    /// <summary>The corners of its own path, from where it was when the path was made.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    public Vector3 Destination => _destination;

    /// <summary>When set, the agent keeps its path but does not walk it.</summary>
    public bool IsStopped { get; set; }

    /// <summary>The ground velocity of its last step along its path.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The length still to walk along its path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
            {
                return 0f;
            }

            var total = 0f;
            var from = _position;
            for (var i = _nextCorner; i < _corners.Count; i++)
            {
                total += Vector3.Distance(from, _corners[i]);
                from = _corners[i];
            }

            return total;
        }
    }

    /// <summary>Makes a path to the destination and walks it each frame at <see cref="Speed"/>; false when off the surface.</summary>
    public bool SetDestination(Vector3 destination)
    {
        Wake();
        _destination = destination;
        if (!EnsurePlaced())
        {
            return false;
        }

        Repath();
        return PathStatus != NavigationPathStatus.Invalid;
    }

    public void ResetPath()
    {
        _corners.Clear();
        _nextCorner = 0;
        Velocity = Vector3.Zero;
        PathStatus = NavigationPathStatus.Invalid;
    }

    private void Repath()
    {
        PathStatus = _placedGrid!.FindPath(_position, _destination, _filter, _corners);
        _nextCorner = _corners.Count > 1 ? 1 : _corners.Count;
    }

    private void FollowPath(float deltaTime)
    {
        Velocity = Vector3.Zero;
        if (IsStopped || !HasPath || deltaTime <= 0f)
        {
            return;
        }

        var budget = MathF.Min(Speed * deltaTime, RemainingDistance - StoppingDistance);
        var start = _position;
        while (budget > 1e-6f && _nextCorner < _corners.Count)
        {
            var toCorner = _corners[_nextCorner] - _position;
            var distance = toCorner.Length();
            var step = MathF.Min(budget, distance);
            if (step > 0f)
            {
                var before = _position;
                Move(toCorner * (step / distance));
                var moved = Vector3.Distance(before, _position);
                if (moved < step * 0.5f)
                {
                    // Something covered the way since the path was made: wait for the re-plan.
                    break;
                }

                budget -= moved;
            }

            if (Vector3.DistanceSquared(_position, _corners[_nextCorner]) < 1e-6f)
            {
                _nextCorner++;
            }
        }

        if (deltaTime > 0f)
        {
            Velocity = (_position - start) / deltaTime;
        }
    }
}
