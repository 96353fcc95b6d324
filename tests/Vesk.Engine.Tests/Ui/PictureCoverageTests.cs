/*
 * Checks that UiPictureCoverage finds rectangles which cover the drawn pixels of a picture without
 * overlapping and without taking in empty cells. Pictures are made from lists of pixels by Picture
 * and Fill, and Set reads them back as the reference. The main test counts how often each pixel is
 * covered, then feeds the same picture in bands through Begin, AddRows and End and expects the
 * same rectangles as from Update.
 */
using Vesk.Engine.Ui;

namespace Vesk.Engine.Tests.Ui;

public class PictureCoverageTests
{
    private const int Cell = UiPictureCoverage.CellSize;

    // A picture of RGBA pixels, bottom row first, with the given pixels set.
    private static byte[] Picture(int width, int height, IEnumerable<(int X, int Y, uint Rgba)> pixels)
    {
        var bytes = new byte[width * height * 4];
        foreach (var (x, y, rgba) in pixels)
        {
            // Written and read back (in Set) in the machine's own byte order, so the two agree.
            // Pixels that are not listed stay zero.
            BitConverter.TryWriteBytes(bytes.AsSpan(((y * width) + x) * 4, 4), rgba);
        }

        return bytes;
    }

    private static IEnumerable<(int, int, uint)> Fill(int x0, int y0, int width, int height, uint rgba = 0xFF204080) =>
        from y in Enumerable.Range(y0, height) from x in Enumerable.Range(x0, width) select (x, y, rgba);

    /// <summary>
    /// A pixel counts as drawn when any of its four bytes is set, so colour under zero alpha counts
    /// too.
    /// </summary>
    private static bool Set(byte[] picture, int width, int x, int y) => BitConverter.ToUInt32(picture, ((y * width) + x) * 4) != 0;

    [Fact]
    public void Every_drawn_pixel_is_covered_once_and_no_empty_cell_is_covered()
    {
        var coverage = new UiPictureCoverage();
        (int Width, int Height, IEnumerable<(int, int, uint)> Pixels)[] pictures =
        [
            // Two panels, a ring with an empty middle, the last partial column and row, a clear-alpha pixel
            // that still has colour (blending it with one / one minus alpha would add it).
            (43, 29, Fill(0, 0, 16, 8).Concat(Fill(3, 10, 20, 5)).Concat(Fill(24, 0, 17, 3)).Concat(Fill(24, 3, 2, 22))
                .Concat(Fill(24, 24, 17, 2)).Concat(Fill(39, 3, 2, 22)).Append((42, 28, 0x01000000u)).Append((0, 28, 0x00000001u))),
            (17, 9, Fill(16, 8, 1, 1)),
            (24, 16, []),
        ];

        foreach (var (width, height, pixels) in pictures)
        {
            var picture = Picture(width, height, pixels);
            // One coverage object serves all the pictures, so rectangles left over from an earlier
            // picture would show up here, above all in the empty one.
            coverage.Update(picture, width, height);
            var rects = coverage.Rects;
            var hits = new int[width * height];
            foreach (var r in rects)
            {
                // Comes before the counting, because a rectangle that leaves the picture would
                // index outside hits or land in the wrong row.
                Assert.True(r.X >= 0 && r.Y >= 0 && r.Width > 0 && r.Height > 0 && r.X + r.Width <= width && r.Y + r.Height <= height, $"{r} leaves the {width} x {height} picture");
                for (var y = r.Y; y < r.Y + r.Height; y++)
                {
                    for (var x = r.X; x < r.X + r.Width; x++)
                    {
                        hits[(y * width) + x]++;
                    }
                }

                for (var cy = r.Y; cy < r.Y + r.Height; cy += Cell)
                {
                    for (var cx = r.X; cx < r.X + r.Width; cx += Cell)
                    {
                        // Steps through the rectangle cell by cell, which relies on rectangles
                        // starting at cell corners. Math.Min cuts the cells at the picture's right
                        // and top edge.
                        var drawn = Enumerable.Range(cy, Math.Min(Cell, height - cy)).Any(y => Enumerable.Range(cx, Math.Min(Cell, width - cx)).Any(x => Set(picture, width, x, y)));
                        Assert.True(drawn, $"the empty cell at ({cx}, {cy}) of {width} x {height} is covered");
                    }
                }
            }

            Assert.All(hits, h => Assert.InRange(h, 0, 1));
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    Assert.True(!Set(picture, width, x, y) || hits[(y * width) + x] == 1, $"the drawn pixel ({x}, {y}) of {width} x {height} is not covered");
                }
            }

            // With no pixel counted twice, the sum of the hits is the covered area in pixels,
            // partial cells included.
            Assert.Equal(hits.Sum(), coverage.Area);

            // Read a few rows at a time (bands that cut through cells), it comes out the same.
            var whole = coverage.Rects.ToArray();
            coverage.Begin(width, height);
            for (var y = 0; y < height; y += 5)
            {
                // The last band may be shorter: with 29 rows the bands start at 0, 5, 10, 15, 20
                // and 25, and the last has 4 rows.
                var rows = Math.Min(5, height - y);
                coverage.AddRows(picture.AsSpan(y * width * 4, rows * width * 4), y, rows);
            }

            coverage.End();
            Assert.Equal(whole, coverage.Rects);
        }
    }

    [Fact]
    public void A_panel_is_one_rectangle_and_side_by_side_panels_of_another_height_stay_apart()
    {
        var coverage = new UiPictureCoverage();
        coverage.Update(Picture(64, 64, Fill(8, 8, 32, 24)), 64, 64);
        Assert.Equal([new RectInt(8, 8, 32, 24)], coverage.Rects);

        // A tall button beside a short one: the short one's run ends, the tall one goes on as one piece.
        coverage.Update(Picture(64, 64, Fill(0, 0, 16, 48).Concat(Fill(16, 0, 16, 16))), 64, 64);
        // The lower 16 rows are drawn across both buttons and make one piece 32 wide; above them
        // only the tall one goes on, for 48 - 16 = 32 rows. Both sides are sorted, so the order of
        // the rectangles is left open.
        Assert.Equal(new[] { new RectInt(0, 0, 32, 16), new RectInt(0, 16, 16, 32) }.OrderBy(r => r.Y), coverage.Rects.OrderBy(r => r.Y));
    }

    [Fact]
    public void A_buffer_too_small_for_the_picture_or_rows_outside_it_are_refused()
    {
        var coverage = new UiPictureCoverage();
        // One byte short of the 16 x 16 x 4 that the picture needs.
        Assert.Throws<ArgumentException>(() => coverage.Update(new byte[(16 * 16 * 4) - 1], 16, 16));
        coverage.Begin(16, 16);
        // The buffer does hold four rows; they are refused because 14 + 4 = 18 goes past the
        // height of 16.
        Assert.Throws<ArgumentOutOfRangeException>(() => coverage.AddRows(new byte[16 * 4 * 4], 14, 4));
    }
}
