/*
 * Lays children out in equal cells, row by row. PreferredSize and Arrange both get their column
 * count from Columns, so measuring and placing agree for the same width and child count. Each call
 * collects the participating children afresh through the base class.
 */
using System.Numerics;

namespace Vesk.Engine.Ui;

/// <summary>Cells of one size in rows from the top left; as many columns as fit unless fixed.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private int _columnCount;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => UiChanges.Set(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => UiChanges.Set(ref _spacing, value);
    }

    /// <summary>A fixed number of columns; 0 fits as many as the width allows.</summary>
    public int ColumnCount
    {
        get => _columnCount;
        set => UiChanges.Set(ref _columnCount, value);
    }

    public override Vector2 PreferredSize(float width)
    {
        var count = Children().Count;
        var columns = Columns(float.IsNaN(width) ? RectTransform.Size.X : width, count);
        // Rounds up so a part-filled last row counts: 7 children in 3 columns give (7 + 2) / 3 = 3
        // rows.
        var rows = columns == 0 ? 0 : (count + columns - 1) / columns;
        return new Vector2(
            Padding.Horizontal + (columns * CellSize.X) + (Math.Max(0, columns - 1) * Spacing.X),
            Padding.Vertical + (rows * CellSize.Y) + (Math.Max(0, rows - 1) * Spacing.Y));
    }

    internal override void Arrange()
    {
        var children = Children();
        var size = RectTransform.Size;
        var columns = Columns(size.X, children.Count);
        // Zero columns means no children; leaving here also keeps the division and remainder below
        // off zero.
        if (columns == 0)
        {
            return;
        }

        var usedWidth = (columns * CellSize.X) + ((columns - 1) * Spacing.X);
        // Spare width is floored at 0, so a grid too wide for its group starts at the left padding
        // whatever the alignment.
        var left = Padding.Left + (MathF.Max(0, size.X - Padding.Horizontal - usedWidth) * ChildAlignment.Horizontal());
        for (var i = 0; i < children.Count; i++)
        {
            var col = i % columns;
            var row = i / columns;
            var x = left + (col * (CellSize.X + Spacing.X));
            // Y grows upwards and Place takes the lower-left corner, hence row + 1 cell heights.
            var y = size.Y - Padding.Top - ((row + 1) * CellSize.Y) - (row * Spacing.Y);
            UiLayout.Place(children[i], new Vector2(x, y), CellSize);
        }
    }

    private int Columns(float width, int count)
    {
        if (count == 0)
        {
            return 0;
        }

        if (ColumnCount > 0)
        {
            return ColumnCount;
        }

        // One extra spacing is added because n cells have only n - 1 gaps: width 320, cell 100 and
        // spacing 10 give 330 / 110 = 3.
        var fit = (int)MathF.Floor((width - Padding.Horizontal + Spacing.X) / (CellSize.X + Spacing.X));
        return Math.Clamp(fit, 1, count);
    }
}
