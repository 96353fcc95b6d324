using System.Numerics;
using Vesk.Engine.Ui;

namespace Vesk.Engine.Tests.Ui;

public class TextLayoutTests
{
    // Every character advances 10 units at size 20; lines are 24 apart.
    private static readonly FixedAdvanceMetrics _metrics = new(0.5f, 1.2f);

    [Theory]
    [InlineData("the quick brown fox", 100, new[] { "the quick", "brown fox" })]
    [InlineData("the quick brown fox", 1000, new[] { "the quick brown fox" })]
    [InlineData("abcdefghijkl", 50, new[] { "abcde", "fghij", "kl" })] // a word wider than the line breaks between letters
    [InlineData("ab   cd", 30, new[] { "ab", "cd" })] // spaces at a break take no room
    [InlineData("one\ntwo\n\nthree", 1000, new[] { "one", "two", "", "three" })]
    [InlineData("aa bbbbbbb", 50, new[] { "aa", "bbbbb", "bb" })]
    public void Wraps_at_spaces_then_letters(string text, float width, string[] lines)
    {
        var result = TextLayout.Layout(RichText.Parse(text), _metrics, 20, width);
        Assert.Equal(lines, result.Lines.Select(l => l.PlainText));
        Assert.All(result.Lines, l => Assert.True(l.Width <= width || l.PlainText.Length == 1));
        Assert.Equal(lines.Length * 24f, result.Height, 3);
    }

    [Fact]
    public void Space_tags_keep_digits_together_and_add_their_gap()
    {
        var result = TextLayout.Layout(RichText.Parse("12<space=0.5em>500 coins"), _metrics, 20, 70);
        Assert.Equal(["12500", "coins"], result.Lines.Select(l => l.PlainText));
        var first = result.Lines[0];
        Assert.Equal(50 + 10, first.Width, 3); // five digits and half an em
        Assert.Equal(30, first.Runs[1].X, 3);
    }

    [Fact]
    public void Styled_runs_keep_their_offsets_across_a_wrap()
    {
        var result = TextLayout.Layout(RichText.Parse("ab <color=#ff0000>cd ef</color> gh"), _metrics, 20, 60);
        Assert.Equal(["ab cd", "ef gh"], result.Lines.Select(l => l.PlainText));
        Assert.Equal(30, result.Lines[0].Runs[1].X, 3);
        Assert.NotNull(result.Lines[1].Runs[0].Color);
        Assert.Null(result.Lines[1].Runs[1].Color);
        Assert.Equal(20, result.Lines[1].Runs[1].X, 3);
    }

    [Fact]
    public void Label_measures_and_aligns_its_lines()
    {
        using var ui = new UiTestHost();
        UiFont.Default = new UiFont("fake", new FixedAdvanceMetrics(0.5f, 1.2f).With('i', 0.25f));
        try
        {
            var rect = ui.Add("Label", new Vector2(120, 200));
            var label = rect.SceneObject.AddComponent<Label>();
            label.FontSize = 20;
            label.Text = "iiii bold words here";
            Assert.Equal((4 * 5) + (16 * 10), label.PreferredWidth, 3);
            Assert.Equal(2 * 24, label.PreferredHeight, 3);
            Assert.Equal(4 * 24, label.GetPreferredHeight(60), 3);

            label.Alignment = UiAlignment.MiddleRight;
            var texts = ui.Draw().Commands.ToArray().Where(c => c.Kind == UiDrawKind.Text).ToArray();
            Assert.Equal(2, texts.Length);

            // Right-aligned: every line ends at the rectangle's right edge (screen x 1020).
            Assert.All(texts, t => Assert.Equal(1020, t.Rect.XMax, 2));

            // Vertically centred: the two-line block sits in the middle of the 200-unit box.
            Assert.Equal(540 + 24, texts[0].Rect.YMax, 2);
        }
        finally
        {
            UiFont.Default = null!;
        }
    }
    // Size 20 advances 10 a letter: "abcdefghij" is 100 wide. A one-line text wider than its box shrinks in
    // proportion, never below its least size, and a wrapped or fitting text keeps its size.
    [Theory]
    [InlineData(150, 0, false, 20)] // fits
    [InlineData(80, 10, false, 16)] // shrinks to fit exactly
    [InlineData(40, 10, false, 10)] // stops at the least size, and runs over
    [InlineData(80, 0, false, 20)] // no least size: keeps its size
    [InlineData(80, 10, true, 20)] // wrapped: the lines break instead
    public void A_one_line_text_shrinks_to_fit_its_box_down_to_its_least_size(float width, float least, bool wrap, float drawn)
    {
        using var ui = new UiTestHost();
        UiFont.Default = new UiFont("fake", new FixedAdvanceMetrics(0.5f, 1.2f));
        try
        {
            var label = ui.Add("Label", new Vector2(width, 60)).SceneObject.AddComponent<Label>();
            label.FontSize = 20;
            label.MinFontSize = least;
            label.WordWrap = wrap;
            label.Text = "abcdefghij";
            Assert.Equal(drawn, label.DrawnFontSize, 3);
            Assert.Equal(100, label.PreferredWidth, 3);
            var text = ui.Draw().Commands.ToArray().Where(c => c.Kind == UiDrawKind.Text).ToArray();
            Assert.All(text, t => Assert.Equal(drawn, t.FontSize, 3));
            if (!wrap)
            {
                Assert.Equal(100 * drawn / 20, label.GetLayout().Width, 3);
            }

            // A shorter text takes its whole size again.
            label.Text = "abc";
            Assert.Equal(20, label.DrawnFontSize, 3);
        }
        finally
        {
            UiFont.Default = null!;
        }
    }
}
