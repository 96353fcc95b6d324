using System.Numerics;
using Vesk.Location.Generation;

namespace Vesk.Location.Slots;

public sealed partial class LocationSlots
{
    /// <summary>One candidate position; compared by identity.</summary>
    public sealed class Slot(LocationChunk? chunk, Vector3 position, float weight)
    {
        /// <summary>The ground chunk the candidate lies in; what is placed on it goes under this chunk.</summary>
        public LocationChunk? Chunk { get; } = chunk;

        public Vector3 Position { get; } = position;

        /// <summary>Noise channel A minus channel B at the position: high in the grass zone.</summary>
        public float Weight { get; } = weight;

        public override string ToString() => $"{Position} ({Weight:0.###})";
    }
}
