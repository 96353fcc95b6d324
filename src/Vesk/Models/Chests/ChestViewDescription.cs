/*
 * Reads the presentation values of a chest from its raw node once, at construction, and offers
 * them read-only. Text and scale have fallbacks, but the bar offset is mandatory, so a chest
 * without a usable one fails while its description is being loaded.
 */
using System.Numerics;
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Models.Chests;

/// <summary>How a chest looks and sounds: its title, templates, sounds by template and its unlocking bar.</summary>
public class ChestViewDescription : Description
{
    public ChestViewDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        Name = record.GetString("title_name", string.Empty);
        Prefabs = record.GetStringList("prefabs");
        LootSounds = record.GetStringList("loot_sounds");
        UnlockSounds = record.GetStringList("unlock_sounds");
        LootProgressBarScale = record.GetFloat("progress_bar_scale", 0f);
        var offset = record.GetFloatList("progress_bar_offset");
        // At least three numbers are needed and extras are ignored: 0, 2, 1, 7 gives (0, 2, 1),
        // while 0, 2 throws.
        LootProgressBarOffset = offset.Count >= 3
            ? new Vector3(offset[0], offset[1], offset[2])
            : throw new FormatException($"Chest '{id}' needs three numbers in view 'progress_bar_offset'");
    }

    public string Name { get; }

    public IReadOnlyList<string> Prefabs { get; }

    public IReadOnlyList<string> LootSounds { get; }

    public IReadOnlyList<string> UnlockSounds { get; }

    public float LootProgressBarScale { get; }

    public Vector3 LootProgressBarOffset { get; }
}
