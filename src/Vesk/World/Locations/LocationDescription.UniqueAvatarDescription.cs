/*
 * Parses one placement of a hand-placed creature; LocationDescription keeps a list of them per
 * avatar id. The position is required, while the rotation defaults to 0 and the condition to
 * ScriptNode.True.
 */
using System.Numerics;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.World.Locations;

public partial class LocationDescription
{
    /// <summary>A hand-placed creature: where it stands, which way it faces, and whether it is there at all.</summary>
    public sealed class UniqueAvatarDescription
    {
        public UniqueAvatarDescription(Dictionary<string, object?> node)
        {
            var numbers = node.GetFloatList("position");
            // Numbers past the third are ignored; a shorter list would fail on the indexing below.
            if (numbers.Count < 3)
            {
                throw new FormatException("A unique creature needs three position numbers");
            }

            Position = new Vector3(numbers[0], numbers[1], numbers[2]);
            Rotation = node.GetFloat("rotation", 0f);
            Condition = ScriptNode.Build(node, "condition", ScriptNode.True);
        }

        public Vector3 Position { get; }

        public float Rotation { get; }

        public ScriptNode Condition { get; }
    }
}
