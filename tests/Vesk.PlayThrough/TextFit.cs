using System.Globalization;
using System.Text.RegularExpressions;
using Vesk.Engine.Ui;

namespace Vesk.PlayThrough;

/// <summary>
/// What a reader of the shown interface trips over: a text wider than its box (a long translation
/// running out past its frame), wrapped lines taller than their box, and a term's key shown where
/// its translation is missing ("ui.trader.want" instead of the words).
/// </summary>
public static partial class TextFit
{
    /// <summary>How far a text may stand out of its box, in the box's own units, before it counts.</summary>
    public const float Slack = 2;

    /// <summary>The problems on screen now, one a line, each naming the label's path and its text.</summary>
    public static IReadOnlyList<string> Problems()
    {
        var problems = new List<string>();
        foreach (var obj in UiTree.Shown())
        {
            if (obj.GetComponent<Label>() is not { Enabled: true } label || label.Text.Trim().Length == 0 || CanvasGroup.AlphaOf(obj) < 0.01f)
            {
                continue;
            }

            var text = label.Text.Length > 50 ? label.Text[..50] + "..." : label.Text;
            var box = label.RectTransform.Rect;
            var layout = label.GetLayout();
            if (layout.Width > box.Width + Slack)
            {
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"{UiTree.PathOf(obj)}: \"{text}\" is {layout.Width:0} wide in a box of {box.Width:0}"));
            }
            else if (layout.Lines.Count > 1 && layout.Height > box.Height + Slack)
            {
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"{UiTree.PathOf(obj)}: \"{text}\" takes {layout.Lines.Count} lines, {layout.Height:0} high in a box of {box.Height:0}"));
            }

            if (TermKey().IsMatch(label.Text.Trim()))
            {
                problems.Add($"{UiTree.PathOf(obj)}: shows the term \"{label.Text.Trim()}\", not its words");
            }
        }

        return problems;
    }

    // A dotted lower-case key such as "ui.popup_settings.full_screen" or "tip.4.title".
    [GeneratedRegex(@"^[a-z][a-z0-9_]*(\.[a-z0-9_]+)+$", RegexOptions.CultureInvariant)]
    private static partial Regex TermKey();
}
