using System.Numerics;
using Vesk.Content.Raw;

namespace Vesk.World.Locations;

public partial class LocationGenerator
{
    /// <summary>One noise channel of the ground: scale, offset and factor; the generator is set by the ground builder.</summary>
    public sealed class NoiseChannel
    {
        public NoiseChannel(Dictionary<string, object?> node)
        {
            Scale = node.GetFloat("scale", 0f);
            Add = node.GetFloat("add", 0f);
            Mul = node.GetFloat("mul", 0f);
        }

        public Vector3 Shift { get; } = Vector3.Zero;

        public float Scale { get; }

        public float Add { get; }

        public float Mul { get; }

        /// <summary>The coherent-noise generator assigned to the channel when the ground is built.</summary>
        public object? Generator { get; set; }
    }
}
