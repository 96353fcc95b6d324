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
    // One record per cell so that a neighbour's look-up touches one cache line, not four arrays.
    private readonly SearchNode[] _nodes;
    private readonly CellHeap _open;
    private readonly GridRegions _regions;
    private int[] _route = new int[64];
    private int _routeLength;
    private int _search;

    public GridPathfinder(NavigationGrid grid)
    {
        _grid = grid;
        var count = grid.CellCount;
        _nodes = new SearchNode[count];
        _open = new CellHeap(Math.Min(count, 4096));
        _regions = new GridRegions(grid);
        MaxExpanded = 16384;
    }

    public int MaxExpanded { get; set; }

    /// <summary>Cells the last search expanded (for tuning).</summary>
    public int LastExpanded { get; private set; }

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

        // Out of reach: head for the cell of the start's region nearest the destination instead.
        var searchGoal = goalCell;
        var startRegion = _regions.RegionOf(startCell, mask);
        if (goalCell < 0 || _regions.RegionOf(goalCell, mask) != startRegion)
        {
            searchGoal = _regions.NearestCellOf(startRegion, _grid.GridX(goal.X), _grid.GridZ(goal.Z));
        }

        var reached = Search(startCell, searchGoal, searchGoal == goalCell ? goal : _grid.CellCenter(searchGoal), filter);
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
        var codes = _grid.Codes;
        var passable = filter.Passable;
        var costs = filter.CodeCosts;

        // A hair over the admissible estimate breaks ties between equal routes toward the goal, which spares
        // most of the cells an open field would otherwise expand; paths stay within 0.1% of the shortest.
        var estimateScale = filter.MinCost * 1.001f;
        var goalX = Math.Clamp(_grid.GridX(goal.X), 0f, width);
        var goalZ = Math.Clamp(_grid.GridZ(goal.Z), 0f, height);
        var search = _search;

        _open.Clear();
        _nodes[startCell] = new SearchNode { Length = 0f, Parent = -1, Stamp = search };
        LastExpanded = 0;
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
            ref var node = ref _nodes[cell];
            if (node.Stamp == search + 1)
            {
                continue;
            }

            node.Stamp = search + 1;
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

            LastExpanded = ++expanded;
            if (expanded > MaxExpanded)
            {
                break;
            }

            var length = node.Length;
            var west = x > 0 && passable[codes[cell - 1]];
            var east = x < width - 1 && passable[codes[cell + 1]];
            var south = z > 0 && passable[codes[cell - width]];
            var north = z < height - 1 && passable[codes[cell + width]];
            var estimate = new Estimate(goalX, goalZ, estimateScale);
            if (west)
            {
                Relax(cell, cell - 1, x - 1, z, length + costs[codes[cell - 1]], estimate);
            }

            if (east)
            {
                Relax(cell, cell + 1, x + 1, z, length + costs[codes[cell + 1]], estimate);
            }

            if (south)
            {
                var below = cell - width;
                Relax(cell, below, x, z - 1, length + costs[codes[below]], estimate);
                if (west && passable[codes[below - 1]])
                {
                    Relax(cell, below - 1, x - 1, z - 1, length + Diagonal * costs[codes[below - 1]], estimate);
                }

                if (east && passable[codes[below + 1]])
                {
                    Relax(cell, below + 1, x + 1, z - 1, length + Diagonal * costs[codes[below + 1]], estimate);
                }
            }

            if (north)
            {
                var above = cell + width;
                Relax(cell, above, x, z + 1, length + costs[codes[above]], estimate);
                if (west && passable[codes[above - 1]])
                {
                    Relax(cell, above - 1, x - 1, z + 1, length + Diagonal * costs[codes[above - 1]], estimate);
                }

                if (east && passable[codes[above + 1]])
                {
                    Relax(cell, above + 1, x + 1, z + 1, length + Diagonal * costs[codes[above + 1]], estimate);
                }
            }
        }

        return nearest;
    }

    private void Relax(int from, int to, int x, int z, float candidate, Estimate estimate)
    {
        ref var node = ref _nodes[to];
        var search = _search;
        if (node.Stamp == search + 1 || (node.Stamp == search && candidate >= node.Length))
        {
            return;
        }

        node.Stamp = search;
        node.Length = candidate;
        node.Parent = from;
        var dx = MathF.Abs(x + 0.5f - estimate.GoalX);
        var dz = MathF.Abs(z + 0.5f - estimate.GoalZ);
        var octile = MathF.Max(dx, dz) + (Diagonal - 1f) * MathF.Min(dx, dz);
        _open.Push(to, candidate + octile * estimate.Scale);
    }

    private void NextSearch()
    {
        // Stamps go in pairs: the search number marks a cell seen, one more marks it closed.
        if (_search >= int.MaxValue - 4)
        {
            Array.Clear(_nodes);
            _search = 0;
        }

        _search += 2;
    }

    private readonly record struct Estimate(float GoalX, float GoalZ, float Scale);

    private struct SearchNode
    {
        public float Length;
        public int Parent;
        public int Stamp;
    }
}
