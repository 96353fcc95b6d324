namespace Vesk.Models.Progression;

public interface ISpotHintPool : IEnumerable<ISpotHint>
{
    SpotDescription description { get; }

    int availableHintsCount { get; }

    ISpotHint TakeHint();
}
