using Vesk.Engine.Core;

namespace Vesk.Foundation;

/// <summary>The lookup of the schema collections: a missing name is logged and gives nothing.</summary>
internal static class SchemeLookup
{
    public static T? Find<T>(Dictionary<string, T> entries, string? key)
        where T : class
    {
        if (key != null && entries.TryGetValue(key, out var found))
        {
            return found;
        }

        Log.Warning(string.Concat("Failed to locate key '", key, "'"));
        return null;
    }
}
