/*
 * Lets a hint that was handed out be read for good or freed for reuse.
 */
using Vesk.Foundation;

namespace Vesk.Models.Progression;

public interface ISpotHint : IIdentified
{
    SpotDescription Description { get; }

    bool IsRead { get; }

    void Read();

    void Free();
}
