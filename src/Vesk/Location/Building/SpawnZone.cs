using System.Numerics;
using Vesk.Location.Generation;

namespace Vesk.Location.Building;

public sealed partial class LocationController
{
    /// <summary>A rectangle of the ground in whole world units, built from chunk indices.</summary>
    public readonly record struct SpawnZone(float X1, float Z1, float X2, float Z2)
    {
        public GroundRect ZoneRect => new(X1, Z1, X2 - X1, Z2 - Z1);

        public bool Contains(Vector3 point) => ZoneRect.Contains(point);

        /// <summary>A zone of chunks x1..x2, z1..z2 (both ends included) on a grid of cx by cz chunks of side s.</summary>
        public static SpawnZone FromChunks(IReadOnlyList<int> entry, float s, int cx, int cz) => new(
            GroundMath.RoundEven(s * (entry[0] - cx / 2f)),
            GroundMath.RoundEven(s * (entry[1] - cz / 2f)),
            GroundMath.RoundEven(s * (entry[2] - cx / 2f + 1)),
            GroundMath.RoundEven(s * (entry[3] - cz / 2f + 1)));
    }
}
