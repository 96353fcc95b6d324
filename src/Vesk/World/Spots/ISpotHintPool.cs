namespace Vesk.World.Spots;

/// <summary>The player's hints of one spot type.</summary>
public interface ISpotHintPool : IEnumerable<ISpotHint>
{
    SpotDescription description { get; }

    int availableHintsCount { get; }

    ISpotHint TakeHint();
}
