using System.Numerics;

namespace Vesk.Engine.Navigation;

internal sealed partial class GridPathfinder
{
    /// <summary>Collects the cells from the start to the reached cell, in walking order.</summary>
    private void BuildRoute(int reached)
    {
        _routeLength = 0;
        for (var cell = reached; cell >= 0; cell = _nodes[cell].Parent)
        {
            if (_routeLength == _route.Length)
            {
                Array.Resize(ref _route, _route.Length * 2);
            }

            _route[_routeLength++] = cell;

            // A search that ended on its start never wrote the start's parent for this search.
            if (_nodes[cell].Stamp < _search || _routeLength > _grid.CellCount)
            {
                break;
            }
        }

        Array.Reverse(_route, 0, _routeLength);
    }

    /// <summary>
    /// Pulls the cell route tight: a corner is kept only where the straight line from the previous corner
    /// would leave walkable cells, or cross an area dearer than any the route itself crossed on that stretch.
    /// </summary>
    private void Straighten(Vector3 start, Vector3 end, NavigationQueryFilter filter, List<Vector3> corners)
    {
        corners.Add(start);
        var mask = filter.AreaMask;
        var costs = filter.CodeCosts;
        var anchor = start;
        var anchorIndex = 0;
        var stretchCost = costs[_grid.GetArea(_route[0])];
        for (var k = 1; k < _routeLength; k++)
        {
            var point = k == _routeLength - 1 ? end : _grid.CellCenter(_route[k]);
            var cost = costs[_grid.GetArea(_route[k])];
            if (_grid.IsLineWalkable(anchor, point, mask, costs, MathF.Max(stretchCost, cost)))
            {
                stretchCost = MathF.Max(stretchCost, cost);
                continue;
            }

            // Neighbouring cells always see each other; the guard only keeps a bad line test from looping.
            var cornerIndex = k - 1 > anchorIndex ? k - 1 : k;
            anchor = cornerIndex == _routeLength - 1 ? end : _grid.CellCenter(_route[cornerIndex]);
            anchorIndex = cornerIndex;
            stretchCost = MathF.Max(costs[_grid.GetArea(_route[cornerIndex])], cost);
            corners.Add(anchor);
            if (cornerIndex == _routeLength - 1)
            {
                return;
            }
        }

        corners.Add(end);
    }
}
