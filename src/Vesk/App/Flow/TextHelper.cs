/*
 * Turns seconds into localised text and strips typed text of what a font or a single line cannot
 * show. FormatTimeSpan lets GuessTimeFormat choose the term whose pattern it fills. CorrectString
 * and CorrectName both go through Clean, which tests characters with CorrectChar and then deletes
 * line breaks and tabs with StringReplace; they differ only in how they treat spaces.
 */
using System.Globalization;
using Vesk.Content.Localisation;
using Vesk.Engine.Ui;

namespace Vesk.App.Flow;

/// <summary>Durations written with the localised patterns, and typed text cleaned for a font.</summary>
public static class TextHelper
{
    private const char C1 = '\0';
    private const char C2 = ' ';
    private const string S1 = "\\n";
    private const string S2 = "\n";
    private const string S3 = "\\r";
    private const string S4 = "\r";
    private const string S5 = "\\t";
    private const string S6 = "\t";
    private const string S7 = " ";

    public static string FormatTimeSpan(double seconds)
    {
        // Rounded to whole milliseconds first, so 59.9996 seconds becomes 60000 ms and reads as
        // one minute.
        var time = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000));
        var pattern = Localization.GetTermTranslation(GuessTimeFormat(time));
        return string.Format(CultureInfo.InvariantCulture, pattern, time.Days, time.Hours, time.Minutes, time.Seconds);
    }

    /// <summary>
    /// Names the largest non-zero unit, plus the next one down only if that is not zero: 88200
    /// seconds is 1 day, 0 hours, 30 minutes and gives "ui.timespan.d". Zero and negative spans
    /// fall through to seconds.
    /// </summary>
    public static string GuessTimeFormat(TimeSpan time)
    {
        if (time.Days >= 1)
        {
            return time.Hours >= 1 ? "ui.timespan.dh" : "ui.timespan.d";
        }

        if (time.Hours >= 1)
        {
            return time.Minutes >= 1 ? "ui.timespan.hm" : "ui.timespan.h";
        }

        if (time.Minutes >= 1)
        {
            return time.Seconds >= 1 ? "ui.timespan.ms" : "ui.timespan.m";
        }

        return "ui.timespan.s";
    }

    public static char CorrectChar(ITextFont font, char addedChar) => font.HasCharacter(addedChar) ? addedChar : C1;

    public static char CorrectChar(UiFont font, char addedChar) => font.HasCharacter(addedChar) ? addedChar : C1;

    public static string CorrectString(object font, string? baseString)
    {
        if (string.IsNullOrEmpty(baseString))
        {
            return string.Empty;
        }

        var result = Clean(font, baseString);
        var spaces = result.Count(c => c == C2);
        // Three spaces the font has count 3 against length 3 and give an empty string.
        return spaces == baseString.Length ? string.Empty : result;
    }

    public static string CorrectName(object font, string? baseString) =>
        string.IsNullOrEmpty(baseString) ? string.Empty : StringReplace(Clean(font, baseString), S7);

    public static string StringReplace(string inStr, string findStr)
    {
        // Repeated because a removal can join a new match: taking \n out of \\nn leaves \n again.
        // An empty findStr makes Replace throw.
        while (inStr.Contains(findStr, StringComparison.Ordinal))
        {
            inStr = inStr.Replace(findStr, string.Empty, StringComparison.Ordinal);
        }

        return inStr;
    }

    public static string FormatCurrency(float amount, CultureInfo? culture) => amount.ToString("C", culture ?? CultureInfo.InvariantCulture);

    private static string Clean(object font, string baseString)
    {
        var chars = new char[baseString.Length];
        if (font is UiFont plain)
        {
            for (var i = 0; i < chars.Length; i++)
            {
                chars[i] = CorrectChar(plain, baseString[i]);
            }
        }
        else
        {
            // A font that is neither UiFont nor ITextFont fails on this cast.
            var asset = (ITextFont)font;
            for (var i = 0; i < chars.Length; i++)
            {
                chars[i] = CorrectChar(asset, baseString[i]);
            }
        }

        var text = new string(chars);
        foreach (var remove in new[] { S1, S2, S3, S4, S5, S6 })
        {
            text = StringReplace(text, remove);
        }

        return text;
    }
}
