/*
 * Reads the two terms of a map point, falling back to terms built from its id when the record
 * leaves them out.
 */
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
        // With id "mill" and no name given, the term is "map.mill.name".
        NameTerm = record.GetString("name", "map." + id + ".name");
        LockTerm = record.GetString("lock", "map." + id + ".lock");
    }

    public string NameTerm { get; }

    public string LockTerm { get; }
}
