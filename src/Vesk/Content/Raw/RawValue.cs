using System.Globalization;

namespace Vesk.Content.Raw;

/// <summary>
/// Conversions of one raw value (from the binary document reader or from JSON) to the kind a reader
/// asks for. Both readers hand out different integer widths and float kinds, so every reader funnels
/// through here and gives the same answer for the same number.
/// </summary>
public static class RawValue
{
    /// <summary>
    /// Other kinds widen to long first and are then narrowed under checked, so 3000000000 throws
    /// instead of wrapping to a negative number.
    /// </summary>
    public static int ToInt(object? value) => value switch
    {
        null => 0,
        int i => i,
        string s => int.Parse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
        _ => checked((int)ToLong(value)),
    };

    /// <summary>
    /// Fractions round half to even: 2.5 gives 2 and 3.5 gives 4. Text may hold only digits and a
    /// leading sign, so "2.0", "1e3" and " 5" throw a FormatException.
    /// </summary>
    public static long ToLong(object? value) => value switch
    {
        null => 0L,
        int i => i,
        long l => l,
        short s => s,
        sbyte sb => sb,
        byte b => b,
        ushort us => us,
        uint ui => ui,
        ulong ul => checked((long)ul),
        float f => RoundToLong(f),
        double d => RoundToLong(d),
        decimal m => checked((long)Math.Round(m, MidpointRounding.ToEven)),
        bool b => b ? 1L : 0L,
        string s => long.Parse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
        _ => throw WrongKind(value, "an integer"),
    };

    public static byte ToByte(object? value)
    {
        var number = ToLong(value);
        if (number is < byte.MinValue or > byte.MaxValue)
        {
            throw new OverflowException(string.Create(CultureInfo.InvariantCulture, $"Value {number} does not fit in a byte"));
        }

        return (byte)number;
    }

    /// <summary>
    /// Text is read more widely than in ToLong: "1e3" gives 1000 and surrounding spaces are
    /// allowed.
    /// </summary>
    public static double ToDouble(object? value) => value switch
    {
        null => 0.0,
        double d => d,
        float f => f,
        int i => i,
        long l => l,
        short s => s,
        sbyte sb => sb,
        byte b => b,
        ushort us => us,
        uint ui => ui,
        ulong ul => ul,
        decimal m => (double)m,
        bool b => b ? 1.0 : 0.0,
        string s => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture),
        _ => throw WrongKind(value, "a number"),
    };

    public static float ToFloat(object? value) => value is float f ? f : (float)ToDouble(value);

    /// <summary>
    /// A number is true unless it equals zero, so 0.5 is true. Text must spell true or false in any
    /// letter case; "1" as text throws, while the number 1 is true.
    /// </summary>
    public static bool ToBool(object? value) => value switch
    {
        null => false,
        bool b => b,
        string s => ParseBool(s),
        _ => ToDouble(value) != 0.0,
    };

    /// <summary>The usual text form: integers in decimal, booleans as True or False, numbers invariant.</summary>
    public static string ToText(object? value) => value switch
    {
        null => string.Empty,
        string s => s,
        bool b => b ? bool.TrueString : bool.FalseString,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    public static bool IsNumber(object? value) =>
        value is int or long or short or sbyte or byte or ushort or uint or ulong or float or double or decimal;

    /// <summary>
    /// Returns the exception instead of throwing it, so that switch arms and ?? expressions can
    /// throw it in place.
    /// </summary>
    internal static InvalidCastException WrongKind(object? value, string wanted) =>
        new($"Expected {wanted}, found {(value == null ? "null" : value.GetType().Name)}");

    private static long RoundToLong(double value)
    {
        var rounded = Math.Round(value, MidpointRounding.ToEven);
        // The upper bound is 2^63, one more than long.MaxValue, which a double cannot hold
        // exactly; hence >= there. The lower bound, -2^63, is exact and allowed. NaN needs its own
        // test because both comparisons are false for it.
        if (double.IsNaN(rounded) || rounded < long.MinValue || rounded >= 9.2233720368547758E18)
        {
            throw new OverflowException(string.Create(CultureInfo.InvariantCulture, $"Value {value} is outside the integer range"));
        }

        return (long)rounded;
    }

    private static bool ParseBool(string text)
    {
        if (string.Equals(text, "true", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        if (string.Equals(text, "false", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        throw new FormatException($"'{text}' is neither true nor false");
    }
}
