using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.World.Map;

/// <summary>The terms a map point is named and locked with.</summary>
public class MapLocationViewDescription : Description
{
    public MapLocationViewDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        nameTerm = record.GetString("name", "map." + id + ".name");
        lockTerm = record.GetString("lock", "map." + id + ".lock");
    }

    public string nameTerm { get; }

    public string lockTerm { get; }
}
