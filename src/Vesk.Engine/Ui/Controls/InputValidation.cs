namespace Vesk.Engine.Ui.Controls;

/// <summary>The character rules of text fields: a typed character is accepted, or becomes '\0' (refused).</summary>
public static class InputValidation
{
    public static char Validate(InputContentType type, string text, int position, char c)
    {
        // Control characters and lone surrogate halves never enter a field.
        if (char.IsControl(c) || char.IsSurrogate(c) || c == '\uFFFD')
        {
            return '\0';
        }

        return type switch
        {
            InputContentType.Alphanumeric => char.IsLetterOrDigit(c) ? c : '\0',
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && position == 0 && !text.Contains('-', StringComparison.Ordinal)) ? c : '\0',
            InputContentType.DecimalNumber => char.IsAsciiDigit(c)
                || (c == '-' && position == 0 && !text.Contains('-', StringComparison.Ordinal))
                || (c == '.' && !text.Contains('.', StringComparison.Ordinal)) ? c : '\0',
            InputContentType.Name => ValidateName(text, position, c),
            _ => c,
        };
    }

    private static char ValidateName(string text, int position, char c)
    {
        if (char.IsLetterOrDigit(c))
        {
            return c;
        }

        if (c is not (' ' or '-' or '\''))
        {
            return '\0';
        }

        // Separators only between other characters, never two in a row.
        var previous = position > 0 ? text[position - 1] : '\0';
        return position > 0 && char.IsLetterOrDigit(previous) ? c : '\0';
    }
}
