/*
 * Groups three noise channels, each configured from its own node, so that they can differ in
 * scale, offset and factor.
 */
using Vesk.Content.Raw;

namespace Vesk.World.Locations;

public partial class LocationGenerator
{
    /// <summary>The three noise channels A, B and C of a location's ground.</summary>
    public sealed class NoiseData
    {
        public NoiseData(Dictionary<string, object?> node)
        {
            // A null node is replaced by an empty one, which leaves that channel with all three
            // numbers at 0.
            A = new NoiseChannel(node.GetNode("a") ?? new Dictionary<string, object?>());
            B = new NoiseChannel(node.GetNode("b") ?? new Dictionary<string, object?>());
            C = new NoiseChannel(node.GetNode("c") ?? new Dictionary<string, object?>());
        }

        public NoiseChannel A { get; }

        public NoiseChannel B { get; }

        public NoiseChannel C { get; }
    }
}
