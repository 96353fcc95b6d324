using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Navigation;

/// <summary>
/// A walker on the navigation surface. It stands on a walkable cell of its areas or is off the surface;
/// every move it makes (along its own path, or by a displacement from the steering code) slides along
/// covered cells instead of entering them. Its object's position follows it, at <see cref="BaseOffset"/>.
/// </summary>
public sealed partial class NavigationAgent : Component, INavigationAgent
{
    /// <summary>How far a warp, or a cell covered under the agent, may move it to the nearest walkable point.</summary>
    public const float PlacementDistance = 2f;

    private readonly NavigationQueryFilter _filter = new();
    private readonly List<Vector3> _scratch = new(16);
    private NavigationGrid? _placedGrid;
    private Vector3 _position;
    private int _seenVersion;
    private float _baseOffset;
    private NavigationGrid? _failedGrid;
    private int _failedVersion;
    private NavigationSurface? _surface;

    // Agents with nothing to do in a frame until something changes (see Rest), each listed once.
    private static List<NavigationAgent> _restingAgents = [];
    private static List<NavigationAgent> _wakingAgents = [];
    private bool _resting;
    private bool _listedResting;

    /// <summary>The surface to walk; the active one when not set.</summary>
    public NavigationSurface? Surface
    {
        get => _surface;
        set
        {
            _surface = value;
            Wake();
        }
    }

    public Vector3 Position => IsOnNavMesh ? _position : Transform.Position;

    public bool IsOnNavMesh => _placedGrid != null && IsActiveAndEnabled && _placedGrid == Grid;

    public float Speed { get; set; } = 3.5f;

    /// <summary>How short of the destination the agent stops when it walks its own path.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>The height of the object above the ground (raised on a floor).</summary>
    public float BaseOffset
    {
        get => _baseOffset;
        set
        {
            _baseOffset = value;
            if (IsOnNavMesh)
            {
                SetPosition(_position);
            }
        }
    }

    /// <summary>The areas the agent may enter: one bit per area id.</summary>
    public int AreaMask
    {
        get => _filter.AreaMask;
        set
        {
            _filter.AreaMask = value;
            _seenVersion = -1;
            Wake();
        }
    }

    /// <summary>The areas and costs its path searches use.</summary>
    public NavigationQueryFilter Filter => _filter;

    public NavigationGrid? Grid => (_surface ?? NavigationSurface.Active)?.Grid;

    public float GetAreaCost(int area) => _filter.GetAreaCost(area);

    public void SetAreaCost(int area, float cost) => _filter.SetAreaCost(area, cost);

    /// <summary>
    /// Puts the agent on the nearest walkable point within <see cref="PlacementDistance"/> of the position and
    /// drops its path. False, and off the surface, when there is none (or nothing is built).
    /// </summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        var grid = Grid;
        if (grid != null && grid.SamplePosition(position, PlacementDistance, AreaMask, out var hit))
        {
            _placedGrid = grid;
            _seenVersion = grid.Version;
            SetPosition(hit.Position);
            return true;
        }

        _placedGrid = null;
        _failedGrid = grid;
        _failedVersion = grid?.Version ?? 0;
        return false;
    }

    /// <inheritdoc />
    /// <remarks>
    /// The corners are the caller's own (steering code keeps them while it walks): a later search does not
    /// change them. The overload with a list allocates nothing.
    /// </remarks>
    public IReadOnlyList<Vector3>? CalculatePath(Vector3 destination) =>
        CalculatePath(destination, _scratch) == NavigationPathStatus.Invalid ? null : _scratch.ToArray();

    /// <inheritdoc />
    public bool CalculatePathInto(Vector3 destination, List<Vector3> corners) =>
        CalculatePath(destination, corners) != NavigationPathStatus.Invalid;

    /// <summary>Writes the corners of a path into the caller's list without allocating; Invalid when off the surface.</summary>
    public NavigationPathStatus CalculatePath(Vector3 destination, List<Vector3> corners)
    {
        if (!EnsurePlaced())
        {
            corners.Clear();
            return NavigationPathStatus.Invalid;
        }

        return _placedGrid!.FindPath(_position, destination, _filter, corners);
    }

    protected override void OnEnable() => Warp(Transform.Position);

    protected override void OnDisable() => Wake();

    protected override void Update()
    {
        if (EnsurePlaced())
        {
            FollowPath(Core.Time.DeltaTime);
            if (!HasPath)
            {
                Rest();
            }
        }
    }

    /// <summary>
    /// Places the agent when the surface appeared after it, and moves it off cells that were covered under it.
    /// Cheap unless the grid changed since the last look.
    /// </summary>
    private bool EnsurePlaced()
    {
        var grid = Grid;
        if (grid == null || !IsActiveAndEnabled)
        {
            return false;
        }

        if (_placedGrid != grid)
        {
            // A placement that failed is not tried again until the grid changes.
            if (_failedGrid == grid && _failedVersion == grid.Version)
            {
                return false;
            }

            var destination = _destination;
            var hadPath = HasPath;
            if (!Warp(_placedGrid == null ? Transform.Position : _position))
            {
                return false;
            }

            if (hadPath)
            {
                SetDestination(destination);
            }

            return true;
        }

        if (_seenVersion == grid.Version)
        {
            return true;
        }

        _seenVersion = grid.Version;
        if (!grid.IsWalkable(_position, AreaMask))
        {
            if (!grid.SamplePosition(_position, PlacementDistance, AreaMask, out var hit))
            {
                _placedGrid = null;
                _failedGrid = grid;
                _failedVersion = grid.Version;
                ResetPath();
                return false;
            }

            SetPosition(hit.Position);
        }

        if (HasPath)
        {
            Repath();
        }

        return true;
    }

    private void SetPosition(Vector3 position)
    {
        _position = new Vector3(position.X, 0f, position.Z);
        Transform.Position = new Vector3(position.X, _baseOffset, position.Z);
    }

    /// <summary>
    /// Placed on the grid as it stands, with no path of its own and standing still: until a destination, a new area
    /// mask or surface, or a change of the grid (or of which grid is walked) comes, a frame would find nothing to do.
    /// </summary>
    private void Rest()
    {
        if (_resting)
        {
            return;
        }

        _resting = true;
        if (!_listedResting)
        {
            _listedResting = true;
            _restingAgents.Add(this);
        }

        FrameCallsIdle = true;
    }

    private void Wake()
    {
        if (_resting)
        {
            _resting = false;
            FrameCallsIdle = false;
        }
    }

    /// <summary>A grid changed, or which grid the surfaces hold: every resting agent looks again in its next frame.</summary>
    internal static void WakeResting()
    {
        if (_restingAgents.Count == 0)
        {
            return;
        }

        // Taken out first (into the spare list, allocating nothing): an agent woken here is listed afresh when it rests again.
        (_wakingAgents, _restingAgents) = (_restingAgents, _wakingAgents);
        for (var i = 0; i < _wakingAgents.Count; i++)
        {
            var agent = _wakingAgents[i];
            agent._listedResting = false;
            agent.Wake();
        }

        _wakingAgents.Clear();
    }
}
