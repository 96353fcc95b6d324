using System.Globalization;

namespace Vesk.App.Data;

/// <summary>
/// The conversions of raw tree values to numbers that every reader of the data shares: whole numbers
/// as they are, fractions rounded half to even, booleans as 1 or 0, words parsed, null as 0.
/// </summary>
internal static class RawValueConvert
{
    public static int ToInt32(object? value) => value switch
    {
        null => 0,
        int i => i,
        long l => checked((int)l),
        short s => s,
        sbyte b => b,
        double d => checked((int)Math.Round(d, MidpointRounding.ToEven)),
        float f => checked((int)Math.Round(f, MidpointRounding.ToEven)),
        bool flag => flag ? 1 : 0,
        string text => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture),
        _ => throw new InvalidCastException($"Cannot read {value.GetType().Name} as an integer"),
    };

    public static double ToDouble(object? value) => value switch
    {
        null => 0,
        double d => d,
        float f => f,
        int i => i,
        long l => l,
        short s => s,
        sbyte b => b,
        bool flag => flag ? 1 : 0,
        string text => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
        _ => throw new InvalidCastException($"Cannot read {value.GetType().Name} as a number"),
    };
}
