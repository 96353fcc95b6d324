using Vesk.Content;
using Vesk.Foundation;

namespace Vesk.World.Spots;

/// <summary>One hint pool per spot type of the references, saved by the player under "spots".</summary>
public class SpotHintCollection : QoSchemeCollection<SpotHintPool, ISpotHintPool>, ISpotHintCollection, IModel
{
    public SpotHintCollection()
        : this(QoInjector.Inject<References>(true)!)
    {
    }

    public SpotHintCollection(References refs)
    {
        foreach (var record in refs.Spots.Values)
        {
            if (record is SpotDescription spot)
            {
                var pool = new SpotHintPool(spot);
                AddEntry(spot.Id, pool);
                _changedSignal.Listen(pool.changedSignal);
            }
        }
    }

    /// <summary>The hint of a spot id "type.number"; an unknown type or number is logged and gives nothing.</summary>
    public ISpotHint? Find(string spotId)
    {
        var dot = spotId.IndexOf('.', StringComparison.Ordinal);
        var type = dot < 0 ? spotId : spotId[..dot];
        var number = dot < 0 ? string.Empty : spotId[(dot + 1)..];
        return this[type] is SpotHintPool pool ? pool[number] : null;
    }
}
