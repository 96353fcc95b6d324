namespace Vesk.World.Spots;

/// <summary>The player's hint pools, one per spot type.</summary>
public interface ISpotHintCollection : IEnumerable<ISpotHintPool>
{
    ISpotHintPool? this[string? spotType] { get; }

    ISpotHint? Find(string spotId);
}
