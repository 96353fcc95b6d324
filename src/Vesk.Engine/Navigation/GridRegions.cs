namespace Vesk.Engine.Navigation;

/// <summary>
/// The connected regions of a grid's walkable cells for one area mask, labelled by flood fill and kept
/// until the grid changes. Moves that cut no corner connect exactly what side-by-side steps connect,
/// so a 4-connected fill gives the regions a path search can cross. With them an unreachable destination
/// is known at once instead of after searching every cell on the start's side.
/// </summary>
internal sealed class GridRegions
{
    private readonly NavigationGrid _grid;
    private readonly int[] _labels;
    private int[] _stack = new int[256];
    private int _version = -1;
    private int _mask;

    public GridRegions(NavigationGrid grid)
    {
        _grid = grid;
        _labels = new int[grid.CellCount];
    }

    /// <summary>The region of a walkable cell under the mask (labels start at 1; 0 for cells that are not walkable).</summary>
    public int RegionOf(int cell, int areaMask)
    {
        if (_version != _grid.Version || _mask != areaMask)
        {
            Label(areaMask);
        }

        return _labels[cell];
    }

    /// <summary>The cell of the region nearest to a grid point (in cell units), by rings around it.</summary>
    public int NearestCellOf(int region, float gx, float gz)
    {
        var width = _grid.Width;
        var height = _grid.Height;
        var cx = (int)Math.Clamp(gx, 0f, width - 1);
        var cz = (int)Math.Clamp(gz, 0f, height - 1);
        var best = float.MaxValue;
        var bestCell = -1;
        var rings = Math.Max(width, height);
        for (var ring = 0; ring <= rings; ring++)
        {
            if (bestCell >= 0 && (ring - 1) * (ring - 1) > best)
            {
                break;
            }

            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if ((uint)z >= (uint)height)
                {
                    continue;
                }

                var step = z == cz - ring || z == cz + ring || ring == 0 ? 1 : 2 * ring;
                for (var x = cx - ring; x <= cx + ring; x += step)
                {
                    if ((uint)x >= (uint)width || _labels[z * width + x] != region)
                    {
                        continue;
                    }

                    var dx = x + 0.5f - gx;
                    var dz = z + 0.5f - gz;
                    var distance = dx * dx + dz * dz;
                    if (distance < best)
                    {
                        best = distance;
                        bestCell = z * width + x;
                    }
                }
            }
        }

        return bestCell;
    }

    private void Label(int areaMask)
    {
        _version = _grid.Version;
        _mask = areaMask;
        Array.Clear(_labels);
        var width = _grid.Width;
        var count = _labels.Length;
        var next = 0;
        for (var seed = 0; seed < count; seed++)
        {
            if (_labels[seed] != 0 || !_grid.IsWalkableUnchecked(seed, areaMask))
            {
                continue;
            }

            var label = ++next;
            var top = 0;
            _labels[seed] = label;
            _stack[top++] = seed;
            while (top > 0)
            {
                var cell = _stack[--top];
                var x = cell % width;
                if (x > 0)
                {
                    Visit(cell - 1, label, areaMask, ref top);
                }

                if (x < width - 1)
                {
                    Visit(cell + 1, label, areaMask, ref top);
                }

                if (cell >= width)
                {
                    Visit(cell - width, label, areaMask, ref top);
                }

                if (cell + width < count)
                {
                    Visit(cell + width, label, areaMask, ref top);
                }
            }
        }
    }

    private void Visit(int cell, int label, int areaMask, ref int top)
    {
        if (_labels[cell] != 0 || !_grid.IsWalkableUnchecked(cell, areaMask))
        {
            return;
        }

        _labels[cell] = label;
        if (top == _stack.Length)
        {
            Array.Resize(ref _stack, _stack.Length * 2);
        }

        _stack[top++] = cell;
    }
}
