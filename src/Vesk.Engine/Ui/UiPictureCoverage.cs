using System.Runtime.InteropServices;

namespace Vesk.Engine.Ui;

/// <summary>
/// Where the interface's cached picture holds anything, as a few rectangles of small cells: showing the
/// picture over the frame then reads and blends only those, not the empty screen between the panels and
/// buttons (software GL pays for every pixel a quad covers, even one with nothing on it). Worked out from
/// the picture's own pixels, so a round button's corners, the gaps between words and a sprite's clear
/// margins are left out as well; a cell is kept when any of its pixels is not fully clear, so the picture
/// shown this way is exactly the whole picture shown.
/// </summary>
public sealed class UiPictureCoverage
{
    /// <summary>The side of a cell, in pixels.</summary>
    public const int CellSize = 8;

    private bool[] _cells = [];
    private RectInt[] _open = new RectInt[64];
    private int[] _runs = [];
    private int _width;
    private int _height;
    private int _columns;
    private int _rows;
    private readonly List<RectInt> _rects = [];

    /// <summary>The covered rectangles in pixels, y up from the bottom row; they do not overlap.</summary>
    public IReadOnlyList<RectInt> Rects => _rects;

    /// <summary>The pixels the rectangles cover.</summary>
    public int Area { get; private set; }

    /// <summary>
    /// Finds the covered cells of a picture of 8-bit RGBA pixels, rows from the bottom (as GL reads them).
    /// A pixel counts when any of its four channels is not zero.
    /// </summary>
    public void Update(ReadOnlySpan<byte> rgba, int width, int height)
    {
        Begin(width, height);
        AddRows(rgba, 0, height);
        End();
    }

    /// <summary>Starts a picture read a band of rows at a time (<see cref="AddRows"/>, then <see cref="End"/>).</summary>
    public void Begin(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        _width = width;
        _height = height;
        _columns = (width + CellSize - 1) / CellSize;
        _rows = (height + CellSize - 1) / CellSize;
        if (_cells.Length < _columns * _rows)
        {
            _cells = new bool[_columns * _rows];
        }

        Array.Clear(_cells, 0, _columns * _rows);
    }

    /// <summary>A band of the picture's rows, from its row <paramref name="firstRow"/> up.</summary>
    public void AddRows(ReadOnlySpan<byte> rgba, int firstRow, int rows)
    {
        if (firstRow < 0 || rows < 0 || firstRow + rows > _height)
        {
            throw new ArgumentOutOfRangeException(nameof(rows), $"Rows {firstRow} to {firstRow + rows} are outside a picture {_height} high");
        }

        if (rgba.Length < _width * rows * 4)
        {
            throw new ArgumentException($"{rows} rows of {_width} pixels need {_width * rows * 4} bytes, not {rgba.Length}", nameof(rgba));
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(rgba[..(_width * rows * 4)]);
        for (var y = 0; y < rows; y++)
        {
            var row = pixels.Slice(y * _width, _width);
            var cells = _cells.AsSpan(((firstRow + y) / CellSize) * _columns, _columns);
            for (var column = 0; column < _columns; column++)
            {
                if (!cells[column])
                {
                    var start = column * CellSize;
                    cells[column] = row.Slice(start, Math.Min(CellSize, _width - start)).IndexOfAnyExcept(0u) >= 0;
                }
            }
        }
    }

    /// <summary>Turns the covered cells into <see cref="Rects"/>.</summary>
    public void End() => Merge(_columns, _rows, _width, _height);

    /// <summary>Covers nothing (before the first picture, or when the picture is gone).</summary>
    public void Clear()
    {
        _rects.Clear();
        Area = 0;
    }

    // Each row's runs of covered cells, grown upward while the row above has the same run: a panel is one
    // rectangle, not a strip a cell high.
    private void Merge(int columns, int rows, int width, int height)
    {
        _rects.Clear();
        Area = 0;
        var open = 0;
        if (_runs.Length < columns + 1)
        {
            _runs = new int[columns + 1];
        }

        var runs = _runs.AsSpan();
        for (var row = 0; row <= rows; row++)
        {
            // The runs of this row, as (first, end) cell pairs; none past the last row, which closes everything.
            var count = 0;
            if (row < rows)
            {
                var cells = _cells.AsSpan(row * columns, columns);
                for (var column = 0; column < columns; column++)
                {
                    if (!cells[column])
                    {
                        continue;
                    }

                    var first = column;
                    while (column + 1 < columns && cells[column + 1])
                    {
                        column++;
                    }

                    runs[count++] = first;
                    runs[count++] = column + 1;
                }
            }

            // Rectangles whose run goes on in this row grow by it; the others end below it.
            var kept = 0;
            for (var i = 0; i < open; i++)
            {
                var rect = _open[i];
                var index = FindRun(runs[..count], rect.X, rect.X + rect.Width);
                if (index >= 0)
                {
                    runs[index] = -1;
                    _open[kept++] = rect with { Height = rect.Height + 1 };
                }
                else
                {
                    Close(rect, width, height);
                }
            }

            open = kept;
            for (var i = 0; i < count; i += 2)
            {
                if (runs[i] < 0)
                {
                    continue;
                }

                if (open == _open.Length)
                {
                    Array.Resize(ref _open, _open.Length * 2);
                }

                _open[open++] = new RectInt(runs[i], row, runs[i + 1] - runs[i], 1);
            }
        }
    }

    private static int FindRun(ReadOnlySpan<int> runs, int first, int end)
    {
        for (var i = 0; i < runs.Length; i += 2)
        {
            if (runs[i] == first && runs[i + 1] == end)
            {
                return i;
            }
        }

        return -1;
    }

    // From cells to pixels, the last column and row cut to the picture's edge.
    private void Close(RectInt cells, int width, int height)
    {
        var x = cells.X * CellSize;
        var y = cells.Y * CellSize;
        var rect = new RectInt(x, y, Math.Min(cells.Width * CellSize, width - x), Math.Min(cells.Height * CellSize, height - y));
        _rects.Add(rect);
        Area += rect.Width * rect.Height;
    }
}

/// <summary>A rectangle of whole pixels or cells, y up: (X, Y) is its lower-left corner.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height);
