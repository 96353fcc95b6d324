using System.Globalization;
using System.Text;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Ui;

/// <summary>
/// The markup labels understand: &lt;color=#RRGGBB[AA]&gt;...&lt;/color&gt; (nested colours stack),
/// &lt;u&gt;...&lt;/u&gt; (underline), &lt;space=0.5em&gt; (a fixed gap in ems, or canvas units without
/// "em"), and &lt;b&gt;/&lt;i&gt;, which are accepted and drawn plain. Anything else that looks like a
/// tag is shown as it is written, so text from players or data cannot swallow characters.
/// </summary>
public static class RichText
{
    public static List<TextSpan> Parse(string text)
    {
        var spans = new List<TextSpan>();
        Parse(text, spans);
        return spans;
    }

    public static void Parse(string text, List<TextSpan> spans)
    {
        var colors = new Stack<Color>();
        var underline = 0;
        var run = new StringBuilder();

        void Flush(Color? color, bool underlined)
        {
            if (run.Length > 0)
            {
                spans.Add(new TextSpan(run.ToString(), color, underlined));
                run.Clear();
            }
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            var close = c == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                run.Append(c);
                i++;
                continue;
            }

            // The text before a tag keeps the style in force before it.
            Color? before = colors.Count > 0 ? colors.Peek() : null;
            var underlinedBefore = underline > 0;
            var tag = text.AsSpan(i + 1, close - i - 1);
            if (!TryApply(tag, colors, ref underline, out var space))
            {
                run.Append(c);
                i++;
                continue;
            }

            Flush(before, underlinedBefore);
            if (space is { } gap)
            {
                spans.Add(gap with { Underline = underline > 0, Color = colors.Count > 0 ? colors.Peek() : null });
            }

            i = close + 1;
        }

        Flush(colors.Count > 0 ? colors.Peek() : null, underline > 0);
    }

    /// <summary>Strips the markup that <see cref="Parse(string)"/> understands, leaving the plain text.</summary>
    public static string StripTags(string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (var span in Parse(text))
        {
            builder.Append(span.Text);
        }

        return builder.ToString();
    }

    private static bool TryApply(ReadOnlySpan<char> tag, Stack<Color> colors, ref int underline, out TextSpan? space)
    {
        space = null;
        if (tag.Equals("u", StringComparison.OrdinalIgnoreCase))
        {
            underline++;
            return true;
        }

        if (tag.Equals("/u", StringComparison.OrdinalIgnoreCase))
        {
            underline = Math.Max(0, underline - 1);
            return true;
        }

        if (tag is "b" or "/b" or "i" or "/i" or "B" or "/B" or "I" or "/I")
        {
            return true;
        }

        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count > 0)
            {
                colors.Pop();
            }

            return true;
        }

        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = tag[6..].Trim('"').ToString();
            if (!Color.TryParseHtml(value, out var color))
            {
                return false;
            }

            colors.Push(color);
            return true;
        }

        if (tag.StartsWith("space=", StringComparison.OrdinalIgnoreCase))
        {
            var value = tag[6..].Trim('"');
            var em = value.EndsWith("em", StringComparison.OrdinalIgnoreCase);
            var number = em ? value[..^2] : value.EndsWith("px", StringComparison.OrdinalIgnoreCase) ? value[..^2] : value;
            // A gap must be a sane finite size; anything else is shown as written.
            if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount) || !float.IsFinite(amount) || MathF.Abs(amount) > (em ? 50 : 2000))
            {
                return false;
            }

            space = em ? new TextSpan(string.Empty, null, false, SpaceEm: amount) : new TextSpan(string.Empty, null, false, SpaceUnits: amount);
            return true;
        }

        return false;
    }
}
