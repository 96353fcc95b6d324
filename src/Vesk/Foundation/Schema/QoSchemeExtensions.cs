namespace Vesk.Foundation;

/// <summary>Lookups on raw data dictionaries.</summary>
public static class QoSchemeExtensions
{
    public static T? GetValue<T>(this Dictionary<string, object?> dict, string key, T defValue)
    {
        if (!dict.TryGetValue(key, out var stored))
        {
            return defValue;
        }

        return stored == null ? default : (T)stored;
    }

    /// <summary>The dictionary under the key, or a new empty one that is not stored.</summary>
    public static Dictionary<string, object?> GetDict(this Dictionary<string, object?> dict, string key) =>
        dict.TryGetValue(key, out var stored) && stored is Dictionary<string, object?> found ? found : new Dictionary<string, object?>();

    /// <summary>The list under the key, or a new empty one that is not stored.</summary>
    public static List<object?> GetList(this Dictionary<string, object?> dict, string key) =>
        dict.TryGetValue(key, out var stored) && stored is List<object?> found ? found : [];
}
