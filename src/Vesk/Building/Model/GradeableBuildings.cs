using Vesk.Content.Descriptions;
using Vesk.Content.Raw;
using Vesk.Foundation;

namespace Vesk.Building.Model;

/// <summary>
/// One grid of foundaments or walls. A saved entry is rebuilt by its "id" from the collection's
/// description set; an id the set lacks fails the load.
/// </summary>
public class GradeableBuildings : BuildingGridCollection<GradeableBuilding>, IGradeableBuildings
{
    private readonly Func<DescriptionSet<Description>> _descriptions;

    public GradeableBuildings(int width, int height, Func<DescriptionSet<Description>> descriptions)
        : base(width, height)
    {
        _descriptions = descriptions;
    }

    IGradeableBuilding? IGradeableBuildings.ItemAt(int x, int y) => ItemAt(x, y);

    public GradeableBuildingDescription Description(string id) => _descriptions().Get<GradeableBuildingDescription>(id)!;

    IEnumerator<IGradeableBuilding> IEnumerable<IGradeableBuilding>.GetEnumerator() => GetEnumerator();

    protected override GradeableBuilding? CreateEntry(string dataKey, object? dataValue)
    {
        if (dataValue is not Dictionary<string, object?> data)
        {
            return null;
        }

        var id = data.GetString("id", string.Empty);
        var description = Description(id);
        return GridEntries.Fits(data, 1, 1, Width, Height, "building") ? new GradeableBuilding(id, description) : null;
    }

    protected override void OnDataAttached()
    {
        base.OnDataAttached();
        GridEntries.DropSkipped(DataNode!, ContainsEntry);
    }
}
