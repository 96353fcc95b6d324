/*
 * Iterates the hint pools and finds one hint by a combined id such as "type.01".
 */
namespace Vesk.Models.Progression;

public interface ISpotHintCollection : IEnumerable<ISpotHintPool>
{
    ISpotHint? Find(string spotId);
}
