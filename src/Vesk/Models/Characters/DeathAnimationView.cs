/*
 * Reads a death animation from its raw node while it is constructed, and stops with a
 * FormatException if the node is missing or a force is incomplete. Other code then gets the values
 * through properties.
 */
using System.Numerics;
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Models.Characters;

/// <summary>How a body falls: the forces on its parts, cut limbs and the death animation.</summary>
public class DeathAnimationView : Description
{
    public DeathAnimationView(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? throw new FormatException($"Death animation view '{id}' is not a node");
        // With no "forces" node the map stays empty, meaning no part is pushed.
        var forces = record.GetNode("forces") ?? new Dictionary<string, object?>();
        foreach (var name in forces.Keys)
        {
            var numbers = forces.GetFloatList(name);
            // Numbers past the third are ignored: 1, 0, 2, 9 gives (1, 0, 2), while 1, 0 is
            // refused.
            if (numbers.Count < 3)
            {
                throw new FormatException($"Force '{name}' of '{id}' needs three numbers");
            }

            ForcesViews[name] = new Vector3(numbers[0], numbers[1], numbers[2]);
        }

        CutLimbs = record.GetBoolList("cut_limbs");
        CutLimbsSound = record.GetStringList("cut_limbs_sound");
        // Trigger and delay may be left out; they fall back to empty text and zero.
        DeathAnimationTrigger = record.GetString("death_animation_trigger", string.Empty);
        DeathAnimationDelay = record.GetFloat("death_animation_delay", 0f);
    }

    /// <summary>Body part name to the force pushed on it.</summary>
    public Dictionary<string, Vector3> ForcesViews { get; } = new(StringComparer.Ordinal);

    public IReadOnlyList<bool> CutLimbs { get; }

    public IReadOnlyList<string> CutLimbsSound { get; }

    public string DeathAnimationTrigger { get; }

    public float DeathAnimationDelay { get; }
}
