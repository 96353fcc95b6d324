/*
 * Checks how TextHelper picks and fills a duration pattern, and how it strips or blanks text that
 * a font can't draw. The duration cases first load texts from an in-memory table, since TextHelper
 * is handed only the seconds and finds the patterns through shared state. The cleaning cases need
 * no texts, just a stub font that lacks chosen characters.
 */
using Vesk.App.Flow;
using Vesk.Content.Localisation;
using Vesk.Engine.Ui;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.App.View;

[Collection(InjectorCollection.Name)]
public sealed class TextHelperTests
{
    /// <summary>
    /// Each pattern prints its own key and argument numbers, so a result shows both the choice and
    /// the values: {0} is days, {1} hours, {2} minutes and {3} seconds.
    /// </summary>
    private const string Patterns = """
        {"ui.timespan.dh": "dh {0} {1} {2} {3}", "ui.timespan.d": "d {0}", "ui.timespan.hm": "hm {1} {2}", "ui.timespan.h": "h {1}",
         "ui.timespan.ms": "ms {2} {3}", "ui.timespan.m": "m {2}", "ui.timespan.s": "s {3}"}
        """;

    /// <summary>
    /// A second unit shows only when it directly follows the largest: 88200 seconds is 1 day and 30
    /// minutes with 0 hours, so it reads as days alone. Zero and negative spans fall through to
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(59, "ui.timespan.s", "s 59")]
    [InlineData(60, "ui.timespan.m", "m 1")]
    [InlineData(61, "ui.timespan.ms", "ms 1 1")]
    [InlineData(3600, "ui.timespan.h", "h 1")]
    [InlineData(3660, "ui.timespan.hm", "hm 1 1")]
    [InlineData(86400, "ui.timespan.d", "d 1")]
    [InlineData(86400 + 1800, "ui.timespan.d", "d 1")]
    [InlineData(90000, "ui.timespan.dh", "dh 1 1 0 0")]
    [InlineData(0, "ui.timespan.s", "s 0")]
    [InlineData(-5, "ui.timespan.s", "s -5")]
    public void Durations_show_their_two_largest_units(double seconds, string term, string text)
    {
        new Localization(_ => Patterns, () => DeviceLanguage.English).Load();
        Assert.Equal(term, TextHelper.GuessTimeFormat(TimeSpan.FromSeconds(seconds)));
        Assert.Equal(text, TextHelper.FormatTimeSpan(seconds));
    }

    /// <summary>
    /// Real line breaks, tabs and their two-character escapes are removed while spaces stay, so the
    /// fourth input keeps its three spaces. CorrectName drops the spaces too.
    /// </summary>
    [Theory]
    [InlineData("   ", "", "")]
    [InlineData(" a ", " a ", "a")]
    [InlineData("Old  Ben", "Old  Ben", "OldBen")]
    [InlineData(" \n \\n ", "   ", "")]
    [InlineData("a\tb\\tc", "abc", "abc")]
    [InlineData("", "", "")]
    public void Text_is_cleaned_for_the_font(string input, string cleaned, string name)
    {
        var font = new Font("ё");
        Assert.Equal(cleaned, TextHelper.CorrectString(font, input));
        Assert.Equal(name, TextHelper.CorrectName(font, input));
    }

    [Fact]
    public void Characters_the_font_lacks_become_zero()
    {
        var font = new Font("ё");
        Assert.Equal('\0', TextHelper.CorrectChar(font, 'ё'));
        Assert.Equal('x', TextHelper.CorrectChar(font, 'x'));
        Assert.Equal("a\0b", TextHelper.CorrectString(font, "aёb"));
        Assert.Equal('ё', TextHelper.CorrectChar(new UiFont("plain", new FixedAdvanceMetrics()), 'ё'));
        // Removal repeats until no match is left: aabb becomes ab, then nothing.
        Assert.Equal(string.Empty, TextHelper.StringReplace("aabb", "ab"));
    }

    private sealed class Font(string missing) : ITextFont
    {
        public bool HasCharacter(char c) => !missing.Contains(c, StringComparison.Ordinal);
    }
}
