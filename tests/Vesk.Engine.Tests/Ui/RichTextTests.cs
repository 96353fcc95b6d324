/*
 * Checks how RichText splits marked-up text into spans with their own colour, underline or space,
 * and what StripTags leaves of it. Markup that is unknown or has an unusable value must stay
 * visible as text.
 */
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Engine.Tests.Ui;

public class RichTextTests
{
    [Fact]
    public void Colour_tags_nest_and_close()
    {
        var spans = RichText.Parse("<color=#FB7570FF>3</color><color=#E1D9C5FF>/10</color> left");
        Assert.Equal(["3", "/10", " left"], spans.Select(s => s.Text));
        Assert.Equal(Color.FromBytes(0xFB, 0x75, 0x70), spans[0].Color);
        Assert.Equal(Color.FromBytes(0xE1, 0xD9, 0xC5), spans[1].Color);
        Assert.Null(spans[2].Color);

        var nested = RichText.Parse("<color=#ff0000>a<color=#00ff00>b</color>c</color>");
        // Closing the inner tag brings back the outer colour, so "c" is red again and not without
        // a colour.
        Assert.Equal([Color.Red, Color.Green, Color.Red], nested.Select(s => s.Color!.Value));
    }

    [Fact]
    public void Underline_and_space_tags()
    {
        var spans = RichText.Parse("<u>Read the blog</u>");
        Assert.Single(spans);
        Assert.True(spans[0].Underline);

        var money = RichText.Parse("12<space=0.5em>500");
        // The space is a span of its own between "12" and "500", and it adds no characters when
        // the tags are stripped.
        Assert.Equal(3, money.Count);
        Assert.True(money[1].IsSpace);
        Assert.Equal(0.5f, money[1].SpaceEm);
        Assert.Equal("12500", RichText.StripTags("12<space=0.5em>500"));
    }

    /// <summary>
    /// Known tags vanish, even a closing one that was not opened. A known tag with a bad value,
    /// such as NaN or 1e30em, is kept like an unknown one.
    /// </summary>
    [Theory]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<script>x</script>", "<script>x</script>")]
    [InlineData("<color=nonsense>x", "<color=nonsense>x")]
    [InlineData("<b>bold</b> <i>it</i>", "bold it")]
    [InlineData("</color>stray close", "stray close")]
    [InlineData("open <", "open <")]
    [InlineData("a<space=NaN>b", "a<space=NaN>b")]
    [InlineData("a<space=1e30em>b", "a<space=1e30em>b")]
    public void Unknown_or_broken_markup_is_shown_as_written(string text, string plain) =>
        Assert.Equal(plain, RichText.StripTags(text));
}
