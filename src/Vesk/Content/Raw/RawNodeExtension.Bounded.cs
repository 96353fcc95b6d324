using System.Globalization;

namespace Vesk.Content.Raw;

public static partial class RawNodeExtension
{
    /// <summary>The most of anything a record may count (pages, items, hints, pieces, characters).</summary>
    public const int MaxCount = 1000;

    /// <summary>
    /// A size, count or capacity of a record: a whole number from 0 to <paramref name="max"/>, or the
    /// default when the key is missing. Anything else refuses the record, with an error naming it: the
    /// numbers come from downloaded data, and a runaway one must not build, allocate or loop for ever.
    /// </summary>
    public static int GetBoundedInt(this Dictionary<string, object?> node, string key, int defaultValue, int max, string record)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (!node.TryGetValue(key, out var raw))
        {
            return defaultValue;
        }

        long value;
        try
        {
            value = RawValue.ToLong(raw);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            throw new InvalidDataException(string.Format(CultureInfo.InvariantCulture, "{0}: \"{1}\" is {2}, not a whole number from 0 to {3}", record, key, raw, max), e);
        }

        if (value < 0 || value > max)
        {
            throw new InvalidDataException(string.Format(CultureInfo.InvariantCulture, "{0}: \"{1}\" is {2}, not a whole number from 0 to {3}", record, key, value, max));
        }

        return (int)value;
    }
}
