using Vesk.Content.Raw;
using Vesk.Foundation;

namespace Vesk.Models.Nodes;

/// <summary>A location's resource nodes under "1", "2", ...; each is rebuilt from its saved "id".</summary>
public class MineCollection : IndexedCollection<MineModel>
{
    protected override MineModel? CreateEntry(string dataKey, object? dataValue) =>
        dataValue is Dictionary<string, object?> data ? new MineModel(data.GetString("id", string.Empty)) : null;
}
