using Vesk.Content.Raw;

namespace Vesk.World.Locations;

/// <summary>The data versions [min, max] a prebuilt element belongs to.</summary>
public readonly record struct LocationElementVersion(int Min, int Max)
{
    public static readonly LocationElementVersion All = new(0, int.MaxValue);

    public bool Contains(int version) => Min <= version && version <= Max;

    /// <summary>From a [min, max] list; fewer than two numbers belong to every version.</summary>
    public static LocationElementVersion From(Dictionary<string, object?> node, string key)
    {
        var numbers = node.ContainsKey(key) ? node.GetIntList(key) : [];
        return numbers.Count >= 2 ? new LocationElementVersion(numbers[0], numbers[1]) : All;
    }
}
