using Vesk.Content.Raw;
using Vesk.Foundation;

namespace Vesk.Models.Chests;

/// <summary>A location's chests under "1", "2", ...; each is rebuilt by its saved "id" through the chest factory.</summary>
public class ChestCollection : IndexedCollection<ChestModel>
{
    protected override ChestModel? CreateEntry(string dataKey, object? dataValue) =>
        dataValue is Dictionary<string, object?> data ? ChestFactory.CreateChest(data.GetString("id", string.Empty)) : null;
}
