using System.Numerics;

namespace Vesk.Location.Building;

public sealed partial class LocationController
{
    /// <summary>Where the player or a creature is set down: a position and Euler angles of which only the yaw turns.</summary>
    public sealed class LocationSlot(Vector3 position, Vector3 rotation)
    {
        public Vector3 Position { get; } = position;

        public Vector3 Rotation { get; } = rotation;
    }
}
