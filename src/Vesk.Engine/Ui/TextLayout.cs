/*
 * Turns spans into positioned runs in two steps: Flatten makes one list of glyphs with their
 * advances, then Layout walks it and has Emit close each line. The walk keeps the open line's
 * first glyph, its width so far and the last space seen in it. Breaks are glyph indices, so a line
 * may cross from one span into the next, and Emit splits it into runs again by span index.
 */
using System.Runtime.InteropServices;

namespace Vesk.Engine.Ui;

/// <summary>
/// Greedy line breaking over rich-text spans: a line breaks at the last space that fits; a word wider
/// than the whole line breaks between characters; "\n" always breaks. Gaps from space tags never
/// break, so "1&lt;space=0.5em&gt;000" stays together. Spaces at a break are dropped.
/// </summary>
public static class TextLayout
{
    public static TextLayoutResult Layout(IReadOnlyList<TextSpan> spans, IFontMetrics metrics, float fontSize, float maxWidth, float lineSpacing = 1f)
    {
        var result = new TextLayoutResult();
        Layout(spans, metrics, fontSize, maxWidth, lineSpacing, result);
        return result;
    }

    /// <summary>
    /// Refills a result the caller may reuse, so the old lines and width go first. Without any
    /// glyphs the final Emit still adds one empty line, which makes the block one line high.
    /// </summary>
    public static void Layout(IReadOnlyList<TextSpan> spans, IFontMetrics metrics, float fontSize, float maxWidth, float lineSpacing, TextLayoutResult result)
    {
        result.Lines.Clear();
        result.Width = 0;
        result.LineHeight = metrics.GetLineHeight(fontSize) * lineSpacing;
        var glyphs = Flatten(spans, metrics, fontSize);
        // A width of zero or less, NaN or infinity turns wrapping off; only "\n" then breaks.
        var wrap = maxWidth > 0 && !float.IsInfinity(maxWidth);

        var lineStart = 0;
        var lineWidth = 0f;
        var lastSpace = -1;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            if (g.C == '\n')
            {
                // The end is exclusive and the next line starts one further on, so the "\n" lands
                // in neither; "a\n" gives two lines, the second empty.
                Emit(result, spans, glyphs, lineStart, i);
                lineStart = i + 1;
                lineWidth = 0;
                lastSpace = -1;
                continue;
            }

            // With advances of 10 and a limit of 50, "aaa bbb" overflows at the second b (50 +
            // 10): "aaa" is emitted and the line restarts at the first b with width 10. The test
            // runs again because a wide glyph may still not fit behind the rest of its word.
            // Requiring i > lineStart leaves a glyph wider than the limit on a line of its own and
            // ends the loop.
            while (wrap && g.C != ' ' && lineWidth + g.Advance > maxWidth && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    Emit(result, spans, glyphs, lineStart, lastSpace);
                    lineStart = SkipSpaces(glyphs, lastSpace, i);
                }
                else
                {
                    Emit(result, spans, glyphs, lineStart, i);
                    lineStart = i;
                }

                lastSpace = -1;
                // Glyphs before i were already walked, so their width is summed anew; glyph i is
                // added below.
                lineWidth = Width(glyphs, lineStart, i);
            }

            if (g.C == ' ')
            {
                lastSpace = i;
            }

            lineWidth += g.Advance;
        }

        Emit(result, spans, glyphs, lineStart, glyphs.Count);
    }

    private static int SkipSpaces(List<Glyph> glyphs, int from, int limit)
    {
        var i = from;
        while (i < limit && glyphs[i].C == ' ')
        {
            i++;
        }

        return i;
    }

    private static float Width(List<Glyph> glyphs, int start, int end)
    {
        var w = 0f;
        for (var i = start; i < end; i++)
        {
            w += glyphs[i].Advance;
        }

        return w;
    }

    /// <summary>
    /// Gives one glyph per char, tagged with its span's index for Emit. Tabs become spaces here, so
    /// they can break a line too.
    /// </summary>
    private static List<Glyph> Flatten(IReadOnlyList<TextSpan> spans, IFontMetrics metrics, float fontSize)
    {
        var glyphs = new List<Glyph>();
        for (var s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            if (span.Text.Length == 0)
            {
                // Half an em at font size 20 is a gap of 10, marked by '\0'; a gap of zero leaves
                // no glyph.
                var gap = (span.SpaceEm * fontSize) + span.SpaceUnits;
                if (gap != 0)
                {
                    glyphs.Add(new Glyph('\0', s, gap));
                }

                continue;
            }

            foreach (var c in span.Text)
            {
                var advance = c == '\n' ? 0 : metrics.GetAdvance(c == '\t' ? ' ' : c, fontSize);
                glyphs.Add(new Glyph(c == '\t' ? ' ' : c, s, advance));
            }
        }

        return glyphs;
    }

    /// <summary>
    /// Builds the line from start up to, not including, end. A gap moves x without a run: "1", a
    /// gap of 5 and "000" at advances of 10 give runs at 0 and 15 and a width of 45.
    /// </summary>
    private static void Emit(TextLayoutResult result, IReadOnlyList<TextSpan> spans, List<Glyph> glyphs, int start, int end)
    {
        // Trailing spaces take no room at the end of a line.
        var last = end;
        while (last > start && glyphs[last - 1].C == ' ')
        {
            last--;
        }

        var line = new TextLine();
        var x = 0f;
        var i = start;
        var chars = new List<char>();
        while (i < last)
        {
            var style = glyphs[i].Span;
            if (glyphs[i].C == '\0')
            {
                x += glyphs[i].Advance;
                i++;
                continue;
            }

            chars.Clear();
            var runX = x;
            while (i < last && glyphs[i].Span == style && glyphs[i].C != '\0')
            {
                chars.Add(glyphs[i].C);
                x += glyphs[i].Advance;
                i++;
            }

            var span = spans[style];
            line.Runs.Add(new TextRun(new string(CollectionsMarshal.AsSpan(chars)), runX, x - runX, span.Color, span.Underline));
        }

        line.Width = x;
        result.Lines.Add(line);
        result.Width = MathF.Max(result.Width, x);
    }

    private readonly record struct Glyph(char C, int Span, float Advance);
}
