using Vesk.Content.Raw;
using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.Models.Progression;

namespace Vesk.World.Spots;

/// <summary>The lore spots of a location, rebuilt on load from the player's hints.</summary>
public class SpotCollection : IndexedCollection<Spot>
{
    private readonly Func<ISpotHintCollection?> _hints;

    public SpotCollection(Func<ISpotHintCollection?> hints)
    {
        _hints = hints;
    }

    protected override Spot? CreateEntry(string dataKey, object? dataValue)
    {
        var id = (dataValue as Dictionary<string, object?>)?.GetString("id", string.Empty) ?? string.Empty;
        var hint = _hints()?.Find(id);

        // A saved spot whose hint is gone (its type left the reference data) is dropped from the save.
        if (hint == null)
        {
            Log.Warning(string.Concat("Spot '", id, "' has no hint and is dropped"));
            return null;
        }

        return new Spot(hint);
    }

    protected override void OnItemAdded(Spot item)
    {
        base.OnItemAdded(item);
        item.SetCollection(this);
    }

    protected override void OnItemRemoved(Spot item)
    {
        base.OnItemRemoved(item);
        item.SetCollection(null);
    }
}
