/*
 * Reads the world map's settings once, in the constructor, for the movement and event code to use.
 * Speeds and the energy rate feed the reach and time sums of the event descriptions, which find
 * their points in Points by id. A missing section for scripts, points or events is read as empty.
 */
using Vesk.Content.Actions;
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.World.Map;

/// <summary>The world map: walking and running speeds, the energy rate, its points and timed events.</summary>
public class MapDescription : Description
{
    public MapDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        Min_speed = record.GetFloat("min_speed", 0f);
        Max_speed = record.GetFloat("max_speed", 0f);
        SecondsPerEnergy = record.GetFloat("seconds_per_energy", 0f);
        Scripts = new ScriptedEventDispatcher(record.GetNode("scripts") ?? new Dictionary<string, object?>());

        var points = record.GetNode("points") ?? new Dictionary<string, object?>();
        foreach (var key in points.Keys)
        {
            Points[key] = new MapPointDescription(key, points.GetNode(key));
        }

        Events = new DescriptionSet<MapEventDescription>();
        // Events name their points by id, and GetEventPoints looks these up in Points with exact
        // case; an id absent there throws at that time.
        foreach (var (eventId, description) in BuildTypedDictionaryDescription<MapEventDescription>(record.GetNode("events") ?? new Dictionary<string, object?>()))
        {
            Events[eventId] = description;
        }
    }

    /// <summary>
    /// Easy events divide distance by this to get the walking time, so it needs to be above 0 where
    /// scripts use that time.
    /// </summary>
    public float Min_speed { get; }

    public float Max_speed { get; }

    /// <summary>Seconds of running that one energy unit pays for.</summary>
    public double SecondsPerEnergy { get; }

    public ScriptedEventDispatcher Scripts { get; }

    public Dictionary<string, MapPointDescription> Points { get; } = new(StringComparer.Ordinal);

    public DescriptionSet<MapEventDescription> Events { get; }
}
