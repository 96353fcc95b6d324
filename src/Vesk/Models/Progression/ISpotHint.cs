using Vesk.Foundation;

namespace Vesk.Models.Progression;

public interface ISpotHint : IIdentified
{
    SpotDescription description { get; }

    bool isRead { get; }

    void Read();

    void Free();
}
