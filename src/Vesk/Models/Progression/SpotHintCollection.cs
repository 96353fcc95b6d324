using Vesk.Content;
using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>The player's hint pools, one per spot type of the reference data; hint ids are type "." number.</summary>
public class SpotHintCollection : QoSchemeCollection<SpotHintPool, ISpotHintPool>, ISpotHintCollection
{
    public SpotHintCollection()
    {
        foreach (var description in QoInjector.Require<References>().Spots.Values)
        {
            var pool = new SpotHintPool((SpotDescription)description);
            AddEntry(description.Id, pool);
            ChangedEmitter.Listen(pool.ChangedSignal);
        }
    }

    public ISpotHint? Find(string spotId)
    {
        var dot = spotId.IndexOf('.', StringComparison.Ordinal);
        var type = dot < 0 ? spotId : spotId[..dot];
        var number = dot < 0 ? string.Empty : spotId[(dot + 1)..];
        return SchemeLookup.Find(Entries, type)?[number];
    }
}
