using Vesk.Foundation;

namespace Vesk.App.Data;

/// <summary>Typed reads of a tree's stored values, with the data's rule that null reads as the type's zero.</summary>
internal static class StoredValue
{
    public static int ToInt(object? stored) => stored == null ? 0 : SchemeValueConversion.ToInt(stored);

    public static double ToDouble(object? stored) => stored == null ? 0 : SchemeValueConversion.ToDouble(stored);

    public static int GetInt(Dictionary<string, object?> node, string key, int defaultValue) =>
        node.TryGetValue(key, out var stored) ? ToInt(stored) : defaultValue;

    public static string GetString(Dictionary<string, object?> node, string key, string defaultValue) =>
        node.TryGetValue(key, out var stored) && stored != null ? SchemeValueConversion.ToText(stored)! : defaultValue;
}
