namespace Vesk.Foundation;

/// <summary>An indexed collection of buildings that also knows which building covers each grid cell.</summary>
public abstract class BuildingGridCollection<T> : IndexedCollection<T>
    where T : Building
{
    private readonly T?[,] _grid;
    private readonly int _w;
    private readonly int _h;

    protected BuildingGridCollection(int w, int h)
    {
        _w = w;
        _h = h;
        _grid = new T?[w, h];
    }

    public int Width => _w;

    public int Height => _h;

    public T? ItemAt(int x, int y) => IsInsideGrid(x, y, 1, 1) ? _grid[x, y] : null;

    /// <summary>Moves the building covering (oldX, oldY); callers test <see cref="CanAdd"/> first.</summary>
    public void MoveItem(int oldX, int oldY, int newX, int newY)
    {
        var item = ItemAt(oldX, oldY)
            ?? throw new InvalidOperationException(FormattableString.Invariant($"No building at cell ({oldX}, {oldY})"));

        // Cleared at the building's own origin: the given cell may be any cell of a larger footprint.
        var fromX = item.X;
        var fromY = item.Y;
        item.SetPosition(newX, newY);
        ClearFootprint(item, fromX, fromY);
        MarkFootprint(item, newX, newY);
    }

    public bool CanAdd(int x, int y, int w, int h, T? item)
    {
        if (!IsInsideGrid(x, y, w, h))
        {
            return false;
        }

        for (var i = 0; i < w; i++)
        {
            for (var j = 0; j < h; j++)
            {
                var cell = _grid[x + i, y + j];
                if (cell != null && !ReferenceEquals(cell, item))
                {
                    return false;
                }
            }
        }

        return true;
    }

    public bool IsInsideGrid(int x, int y, int w, int h) => x >= 0 && y >= 0 && x + w - 1 < _w && y + h - 1 < _h;

    protected override void OnDataAttached()
    {
        base.OnDataAttached();

        // Buildings added before the attach may have taken stored positions: lay the whole grid anew.
        Array.Clear(_grid);
        foreach (var item in this)
        {
            MarkFootprint(item, item.X, item.Y);
        }
    }

    protected override void OnItemAdded(T item)
    {
        base.OnItemAdded(item);
        MarkFootprint(item, item.X, item.Y);
    }

    protected override void OnItemRemoved(T item)
    {
        base.OnItemRemoved(item);
        ClearFootprint(item, item.X, item.Y);
    }

    private void MarkFootprint(T item, int x, int y)
    {
        for (var i = 0; i < item.SizeX; i++)
        {
            for (var j = 0; j < item.SizeY; j++)
            {
                _grid[x + i, y + j] = item;
            }
        }
    }

    private void ClearFootprint(T item, int x, int y)
    {
        for (var i = 0; i < item.SizeX; i++)
        {
            for (var j = 0; j < item.SizeY; j++)
            {
                // Only this building's cells: a neighbour that overlaps keeps its own.
                if (ReferenceEquals(_grid[x + i, y + j], item))
                {
                    _grid[x + i, y + j] = null;
                }
            }
        }
    }
}
