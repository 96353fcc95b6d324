/*
 * Turns loosely typed stored data into the type a leaf wants. To picks a converter from T, and
 * each converter then switches on the runtime type of the stored value. A type it has no case for
 * ends in an InvalidCastException from Unconvertible; malformed text fails in the parser instead.
 */
using System.Globalization;

namespace Vesk.Foundation;

/// <summary>
/// How a stored data value becomes a leaf's value on attach. Every text conversion is
/// culture-invariant: a save written on one device reads the same on any other.
/// </summary>
public static class SchemeValueConversion
{
    public static T To<T>(object? stored)
    {
        // The cast through object is needed because the compiler does not treat T as bool even
        // inside this test.
        if (typeof(T) == typeof(bool))
        {
            return (T)(object)ToBool(stored);
        }

        if (typeof(T) == typeof(int))
        {
            return (T)(object)ToInt(stored);
        }

        if (typeof(T) == typeof(float))
        {
            return (T)(object)ToFloat(stored);
        }

        if (typeof(T) == typeof(double))
        {
            return (T)(object)ToDouble(stored);
        }

        if (typeof(T) == typeof(string))
        {
            return (T)(object)ToText(stored)!;
        }

        // Other types get no conversion: a stored int does not match long and throws, as does
        // null.
        return stored is T same ? same : throw Unconvertible(stored, typeof(T));
    }

    /// <summary>
    /// Any nonzero number is true, NaN included. Text must be "True" or "False" in any casing; "1"
    /// throws.
    /// </summary>
    public static bool ToBool(object? stored) => stored switch
    {
        bool b => b,
        string s => bool.Parse(s),
        float f => f != 0,
        double d => d != 0,
        _ when IsInteger(stored) => Convert.ToInt64(stored, CultureInfo.InvariantCulture) != 0,
        _ => throw Unconvertible(stored, typeof(bool)),
    };

    /// <summary>
    /// The double 2.5 gives 2 and 3.5 gives 4, but the text "2.5" throws, since only whole numbers
    /// are parsed.
    /// </summary>
    public static int ToInt(object? stored) => stored switch
    {
        int i => i,
        bool b => b ? 1 : 0,
        string s => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture),

        // Halves go to the even neighbour; values outside the 32-bit range fail with an overflow.
        float f => Convert.ToInt32(f),
        double d => Convert.ToInt32(d),
        _ when IsInteger(stored) => Convert.ToInt32(stored, CultureInfo.InvariantCulture),
        _ => throw Unconvertible(stored, typeof(int)),
    };

    /// <summary>
    /// Narrowing can round without an error: the int 16777217 becomes 16777216.
    /// </summary>
    public static float ToFloat(object? stored) => stored switch
    {
        float f => f,
        double d => (float)d,
        bool b => b ? 1f : 0f,
        string s => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture),
        _ when IsInteger(stored) => Convert.ToSingle(stored, CultureInfo.InvariantCulture),
        _ => throw Unconvertible(stored, typeof(float)),
    };

    /// <summary>
    /// A float widens exactly, so 0.1f arrives as about 0.100000001, not 0.1.
    /// </summary>
    public static double ToDouble(object? stored) => stored switch
    {
        double d => d,
        float f => f,
        bool b => b ? 1.0 : 0.0,
        string s => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture),
        _ when IsInteger(stored) => Convert.ToDouble(stored, CultureInfo.InvariantCulture),
        _ => throw Unconvertible(stored, typeof(double)),
    };

    /// <summary>
    /// Unlike the other converters, this one accepts null and passes it on.
    /// </summary>
    public static string? ToText(object? stored) => stored switch
    {
        null => null,
        string s => s,
        bool b => b ? "True" : "False",
        float f => f.ToString(CultureInfo.InvariantCulture),
        double d => d.ToString(CultureInfo.InvariantCulture),
        _ when IsInteger(stored) => Convert.ToString(stored, CultureInfo.InvariantCulture),
        _ => throw Unconvertible(stored, typeof(string)),
    };

    /// <summary>
    /// Leaves out decimal and char, which therefore count as unconvertible.
    /// </summary>
    private static bool IsInteger(object? value) =>
        value is sbyte or byte or short or ushort or int or uint or long or ulong;

    /// <summary>
    /// Returns the exception so that the switch arms can throw it as an expression.
    /// </summary>
    private static InvalidCastException Unconvertible(object? stored, Type target) =>
        new(string.Concat("Cannot convert stored ", stored?.GetType().Name ?? "null", " to ", target.Name));
}
