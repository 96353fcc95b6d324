using System.Numerics;

namespace Vesk.Engine.Navigation;

/// <summary>
/// A* over the cells of one grid: 8-connected, no cutting past a covered corner, costs per area. Visited
/// and closed marks are stamped with a search number instead of being cleared, so a search costs only
/// the cells it touches. One search at a time (the main thread's).
/// </summary>
internal sealed partial class GridPathfinder
{
    private const float Diagonal = 1.41421356f;

    /// <summary>A destination on a covered cell is moved to the nearest walkable point within this distance.</summary>
    private const float GoalSnapDistance = 2f;

    private readonly NavigationGrid _grid;
    private readonly float[] _pathLength;
    private readonly int[] _parent;
    private readonly int[] _seen;
    private readonly int[] _closed;
    private readonly CellHeap _open;
    private int[] _route = new int[64];
    private int _routeLength;
    private int _search;

    public GridPathfinder(NavigationGrid grid)
    {
        _grid = grid;
        var count = grid.CellCount;
        _pathLength = new float[count];
        _parent = new int[count];
        _seen = new int[count];
        _closed = new int[count];
        _open = new CellHeap(Math.Min(count, 4096));
        MaxExpanded = 16384;
    }

    public int MaxExpanded { get; set; }

    public NavigationPathStatus FindPath(Vector3 start, Vector3 destination, NavigationQueryFilter filter, List<Vector3> corners)
    {
        corners.Clear();
        var mask = filter.AreaMask;
        var startCell = _grid.CellAt(start);
        if (startCell < 0 || !_grid.IsWalkableUnchecked(startCell, mask) || !float.IsFinite(destination.X) || !float.IsFinite(destination.Z))
        {
            return NavigationPathStatus.Invalid;
        }

        start = new Vector3(start.X, 0f, start.Z);
        var goal = new Vector3(destination.X, 0f, destination.Z);
        var goalCell = _grid.CellAt(goal);
        if (goalCell < 0 || !_grid.IsWalkableUnchecked(goalCell, mask))
        {
            if (_grid.SamplePosition(goal, GoalSnapDistance, mask, out var hit))
            {
                goal = hit.Position;
                goalCell = _grid.CellAt(goal);
            }
            else
            {
                goalCell = -1;
            }
        }

        var reached = Search(startCell, goalCell, goal, filter);
        BuildRoute(reached);
        var complete = reached == goalCell;
        if (!complete && reached == startCell)
        {
            corners.Add(start);
            return NavigationPathStatus.Partial;
        }

        Straighten(start, complete ? goal : _grid.CellCenter(reached), filter, corners);
        return complete ? NavigationPathStatus.Complete : NavigationPathStatus.Partial;
    }

    /// <summary>Runs the search; returns the goal cell when reached, else the expanded cell nearest the goal point.</summary>
    private int Search(int startCell, int goalCell, Vector3 goal, NavigationQueryFilter filter)
    {
        NextSearch();
        var width = _grid.Width;
        var height = _grid.Height;
        var mask = filter.AreaMask;
        var costs = filter.Costs;
        var estimateScale = filter.MinCost;
        var goalX = Math.Clamp(_grid.GridX(goal.X), 0f, width);
        var goalZ = Math.Clamp(_grid.GridZ(goal.Z), 0f, height);
        var search = _search;

        _open.Clear();
        _pathLength[startCell] = 0f;
        _parent[startCell] = -1;
        _seen[startCell] = search;
        if (startCell == goalCell)
        {
            return startCell;
        }

        _open.Push(startCell, 0f);
        var nearest = startCell;
        var nearestDistance = float.MaxValue;
        var expanded = 0;
        while (_open.Count > 0)
        {
            var cell = _open.Pop();
            if (_closed[cell] == search)
            {
                continue;
            }

            _closed[cell] = search;
            if (cell == goalCell)
            {
                return cell;
            }

            var z = cell / width;
            var x = cell - z * width;
            var toGoalX = x + 0.5f - goalX;
            var toGoalZ = z + 0.5f - goalZ;
            var distance = toGoalX * toGoalX + toGoalZ * toGoalZ;
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = cell;
            }

            if (++expanded > MaxExpanded)
            {
                break;
            }

            var length = _pathLength[cell];
            var west = x > 0 && _grid.IsWalkableUnchecked(cell - 1, mask);
            var east = x < width - 1 && _grid.IsWalkableUnchecked(cell + 1, mask);
            var south = z > 0 && _grid.IsWalkableUnchecked(cell - width, mask);
            var north = z < height - 1 && _grid.IsWalkableUnchecked(cell + width, mask);
            if (west)
            {
                Relax(cell, cell - 1, length, 1f, costs, estimateScale, goalX, goalZ);
            }

            if (east)
            {
                Relax(cell, cell + 1, length, 1f, costs, estimateScale, goalX, goalZ);
            }

            if (south)
            {
                Relax(cell, cell - width, length, 1f, costs, estimateScale, goalX, goalZ);
                if (west && _grid.IsWalkableUnchecked(cell - width - 1, mask))
                {
                    Relax(cell, cell - width - 1, length, Diagonal, costs, estimateScale, goalX, goalZ);
                }

                if (east && _grid.IsWalkableUnchecked(cell - width + 1, mask))
                {
                    Relax(cell, cell - width + 1, length, Diagonal, costs, estimateScale, goalX, goalZ);
                }
            }

            if (north)
            {
                Relax(cell, cell + width, length, 1f, costs, estimateScale, goalX, goalZ);
                if (west && _grid.IsWalkableUnchecked(cell + width - 1, mask))
                {
                    Relax(cell, cell + width - 1, length, Diagonal, costs, estimateScale, goalX, goalZ);
                }

                if (east && _grid.IsWalkableUnchecked(cell + width + 1, mask))
                {
                    Relax(cell, cell + width + 1, length, Diagonal, costs, estimateScale, goalX, goalZ);
                }
            }
        }

        return nearest;
    }

    private void Relax(int from, int to, float length, float step, float[] costs, float estimateScale, float goalX, float goalZ)
    {
        if (_closed[to] == _search)
        {
            return;
        }

        var candidate = length + step * costs[_grid.GetArea(to)];
        if (_seen[to] == _search && candidate >= _pathLength[to])
        {
            return;
        }

        _seen[to] = _search;
        _pathLength[to] = candidate;
        _parent[to] = from;
        var z = to / _grid.Width;
        var x = to - z * _grid.Width;
        var dx = MathF.Abs(x + 0.5f - goalX);
        var dz = MathF.Abs(z + 0.5f - goalZ);
        var octile = MathF.Max(dx, dz) + (Diagonal - 1f) * MathF.Min(dx, dz);
        _open.Push(to, candidate + octile * estimateScale);
    }

    private void NextSearch()
    {
        if (_search == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _search = 0;
        }

        _search++;
    }
}
