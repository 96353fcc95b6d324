/*
 * Reads the fixed traits of a character kind from its content record, with absent parts becoming
 * empty collections or false. Stats stay as a raw node, while critical levels and tags are
 * converted for quick lookup.
 */
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Models.Characters;

/// <summary>The record of a character kind: its stats, immortality, critical stat levels and tags.</summary>
public class CharacterDescription : Description
{
    private readonly HashSet<string> _tags;

    public CharacterDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        Stats = record.GetNode("stats") ?? new Dictionary<string, object?>();
        IsImmortal = record.GetBool("is_immortal", false);
        var critical = record.TryGetNode("critical_stats") ?? new Dictionary<string, object?>();
        // Levels are whole numbers. CharacterModel.IsSick reads the "poison" one, so a level of 50
        // makes a character sick from 50 upwards.
        StatsCritical = critical.Keys.ToDictionary(key => key, key => critical.GetInt(key, 0), StringComparer.Ordinal);
        // Compared ordinally, so "Boss" and "boss" are different tags.
        _tags = new HashSet<string>(record.ContainsKey("tags") ? record.GetStringList("tags") : [], StringComparer.Ordinal);
    }

    public Dictionary<string, object?> Stats { get; }

    public bool IsImmortal { get; }

    public IReadOnlyDictionary<string, int> StatsCritical { get; }

    public IReadOnlySet<string> Tags => _tags;

    public bool HasTag(string tag) => _tags.Contains(tag);
}
