/*
 * Hands out hints of one spot type; TakeHint throws when none qualifies.
 */
namespace Vesk.Models.Progression;

public interface ISpotHintPool : IEnumerable<ISpotHint>
{
    SpotDescription Description { get; }

    int AvailableHintsCount { get; }

    ISpotHint TakeHint();
}
