/*
 * Reads typed values from a raw list by position, converting scalars through RawValue and sharing
 * AsNode, AsList and ConvertElements with the dictionary readers. An index past the end is treated
 * differently by method: some readers throw, others give a default or an empty result.
 */
namespace Vesk.Content.Raw;

/// <summary>Readers over a raw list and an index.</summary>
public static partial class RawNodeExtension
{
    /// <summary>
    /// An index outside the list throws, while a null element gives null.
    /// </summary>
    public static Dictionary<string, object?>? GetNode(this List<object?> list, int index) => AsNode(list[index]);

    public static Dictionary<string, object?>? TryGetNode(this List<object?> list, int index) =>
        index >= 0 && index < list.Count ? AsNode(list[index]) : new Dictionary<string, object?>();

    public static List<object?>? GetArray(this List<object?> list, int index) => AsList(list[index]);

    /// <summary>
    /// The default covers only an index outside the list; a null element gives 0.
    /// </summary>
    public static int GetInt(this List<object?> list, int index, int defaultValue = 0) =>
        index < 0 || index >= list.Count ? defaultValue : RawValue.ToInt(list[index]);

    public static string GetString(this List<object?> list, int index, string defaultValue = "") =>
        index < 0 || index >= list.Count ? defaultValue : RawValue.ToText(list[index]);

    public static List<int> GetIntList(this List<object?> list, int index) =>
        index >= list.Count ? new List<int>() : ConvertElements(list[index], RawValue.ToInt);

    public static List<float> GetFloatList(this List<object?> list, int index) =>
        index >= list.Count ? new List<float>() : ConvertElements(list[index], RawValue.ToFloat);

    public static List<string> GetStringList(this List<object?> list, int index) => ConvertElements(list[index], RawValue.ToText);
}
