using Vesk.Foundation;

namespace Vesk.World.Spots;

/// <summary>One hint of a spot type, free, shown by a spot or read.</summary>
public interface ISpotHint : IIdentified
{
    SpotDescription description { get; }

    bool isRead { get; }

    void Read();

    void Free();
}
