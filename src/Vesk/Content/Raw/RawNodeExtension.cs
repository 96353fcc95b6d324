/*
 * Reads typed values out of a string-keyed raw node. Scalar readers look the key up and hand the
 * value to RawValue, which owns the conversion rules; list readers go through ConvertList and
 * ConvertElements, which apply one converter to each element; node and list casts go through
 * AsNode and AsList. A missing key, a null value and a value of the wrong kind are three separate
 * cases, and the readers differ in which of them they accept. The readers leave the source node
 * unchanged.
 */
using System.Numerics;

namespace Vesk.Content.Raw;

/// <summary>
/// Typed readers over raw data trees (string-keyed dictionaries of raw values). These rules are the
/// rules of the reference data format: what a missing key gives, what fails, how kinds convert.
/// </summary>
public static partial class RawNodeExtension
{
    /// <summary>
    /// The default stands in for a missing key only. With a default of 5, a missing key gives 5,
    /// but a key holding null gives 0, because RawValue turns null into zero. The long, float,
    /// double and bool readers follow the same rule.
    /// </summary>
    public static int GetInt(this Dictionary<string, object?> node, string key, int defaultValue = 0) =>
        node.TryGetValue(key, out var value) ? RawValue.ToInt(value) : defaultValue;

    public static long GetLong(this Dictionary<string, object?> node, string key, long defaultValue = 0) =>
        node.TryGetValue(key, out var value) ? RawValue.ToLong(value) : defaultValue;

    public static float GetFloat(this Dictionary<string, object?> node, string key, float defaultValue = 0f) =>
        node.TryGetValue(key, out var value) ? RawValue.ToFloat(value) : defaultValue;

    public static double GetDouble(this Dictionary<string, object?> node, string key, double defaultValue = 0.0) =>
        node.TryGetValue(key, out var value) ? RawValue.ToDouble(value) : defaultValue;

    public static bool GetBool(this Dictionary<string, object?> node, string key, bool defaultValue = false) =>
        node.TryGetValue(key, out var value) ? RawValue.ToBool(value) : defaultValue;

    /// <summary>
    /// Unlike the numeric readers, a stored null also gives the default here, not the empty text
    /// RawValue.ToText would return.
    /// </summary>
    public static string GetString(this Dictionary<string, object?> node, string key, string defaultValue = "") =>
        node.TryGetValue(key, out var value) && value != null ? RawValue.ToText(value) : defaultValue;

    /// <summary>The sub-node itself (not a copy); null gives nothing; a missing key fails.</summary>
    public static Dictionary<string, object?>? GetNode(this Dictionary<string, object?> node, string key)
    {
        if (!node.TryGetValue(key, out var value))
        {
            throw new KeyNotFoundException($"Key '{key}' not found in {node}");
        }

        return AsNode(value);
    }

    /// <summary>Like <see cref="GetNode(Dictionary{string, object?}, string)"/>, but a missing key gives a fresh empty node that is not added to the parent.</summary>
    public static Dictionary<string, object?>? TryGetNode(this Dictionary<string, object?> node, string key) =>
        node.TryGetValue(key, out var value) ? AsNode(value) : new Dictionary<string, object?>();

    /// <summary>
    /// Returns the stored list itself, so changes to it show in the tree. A missing key throws and
    /// a stored null gives null.
    /// </summary>
    public static List<object?>? GetArray(this Dictionary<string, object?> node, string key)
    {
        if (!node.TryGetValue(key, out var value))
        {
            throw new KeyNotFoundException($"Key '{key}' not found in {node}");
        }

        return AsList(value);
    }

    /// <summary>
    /// For the typed list readers a missing key gives a new empty list, but a stored null or a
    /// value that is not a list throws. Each result is a new list, detached from the tree.
    /// </summary>
    public static List<int> GetIntList(this Dictionary<string, object?> node, string key) => ConvertList(node, key, RawValue.ToInt);

    public static List<float> GetFloatList(this Dictionary<string, object?> node, string key) => ConvertList(node, key, RawValue.ToFloat);

    public static List<double> GetDoubleList(this Dictionary<string, object?> node, string key) => ConvertList(node, key, RawValue.ToDouble);

    public static List<bool> GetBoolList(this Dictionary<string, object?> node, string key) => ConvertList(node, key, RawValue.ToBool);

    /// <summary>
    /// Elements must fit a byte after rounding: 255 is accepted, 256 fails the whole read with an
    /// OverflowException.
    /// </summary>
    public static List<byte> GetByteList(this Dictionary<string, object?> node, string key) => ConvertList(node, key, RawValue.ToByte);

    public static List<string> GetStringList(this Dictionary<string, object?> node, string key) => ConvertList(node, key, RawValue.ToText);

    /// <summary>The stored list itself; anything that is not a list gives nothing, without failing.</summary>
    public static List<object?>? GetObjectList(this Dictionary<string, object?> node, string key)
    {
        if (!node.TryGetValue(key, out var value))
        {
            // This empty list is not stored in the node, so items added to it do not reach the
            // tree.
            return new List<object?>();
        }

        return value as List<object?>;
    }

    /// <summary>
    /// Null elements stay in the result as null, keeping positions aligned with the source, so
    /// callers have to handle them; PriceSet, for one, refuses them.
    /// </summary>
    public static List<Dictionary<string, object?>?> GetNodeList(this Dictionary<string, object?> node, string key) =>
        ConvertList(node, key, AsNode);

    /// <summary>
    /// Needs at least two numbers: a missing key yields an empty list, so the indexing throws.
    /// Further elements are ignored.
    /// </summary>
    public static Vector2 GetVector2(this Dictionary<string, object?> node, string key)
    {
        var list = node.GetFloatList(key);
        return new Vector2(list[0], list[1]);
    }

    public static Vector3 GetVector3(this Dictionary<string, object?> node, string key)
    {
        var list = node.GetFloatList(key);
        return new Vector3(list[0], list[1], list[2]);
    }

    /// <summary>
    /// Falls back to the default for a missing key and also for a list of fewer than three numbers,
    /// such as [1, 2]. A present value that is not a list, null included, still throws.
    /// </summary>
    public static Vector3 GetVector3(this Dictionary<string, object?> node, string key, Vector3 defaultValue)
    {
        if (!node.ContainsKey(key))
        {
            return defaultValue;
        }

        var list = node.GetFloatList(key);
        return list.Count > 2 ? new Vector3(list[0], list[1], list[2]) : defaultValue;
    }

    /// <summary>
    /// Null passes through as null so that callers can tell an empty section from a malformed one;
    /// a value of another kind throws.
    /// </summary>
    internal static Dictionary<string, object?>? AsNode(object? value) => value switch
    {
        null => null,
        Dictionary<string, object?> dictionary => dictionary,
        _ => throw RawValue.WrongKind(value, "a node"),
    };

    internal static List<object?>? AsList(object? value) => value switch
    {
        null => null,
        List<object?> list => list,
        _ => throw RawValue.WrongKind(value, "a list"),
    };

    private static List<T> ConvertList<T>(Dictionary<string, object?> node, string key, Func<object?, T> convert)
    {
        if (!node.TryGetValue(key, out var value))
        {
            return new List<T>();
        }

        return ConvertElements(value, convert);
    }

    /// <summary>
    /// Null does not match the list pattern, so it is refused here although AsList lets it through.
    /// One element that fails to convert fails the whole list.
    /// </summary>
    private static List<T> ConvertElements<T>(object? value, Func<object?, T> convert)
    {
        if (value is not List<object?> source)
        {
            throw RawValue.WrongKind(value, "a list");
        }

        var result = new List<T>(source.Count);
        foreach (var element in source)
        {
            result.Add(convert(element));
        }

        return result;
    }
}
