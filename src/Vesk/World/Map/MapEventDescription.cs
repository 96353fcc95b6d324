using Vesk.Content.Actions;
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.World.Map;

/// <summary>
/// A timed happening at one map point; its kind decides where it may start and for how long.
/// </summary>
public abstract partial class MapEventDescription : TypedDescription
{
    protected MapEventDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        Scripts = new ScriptedEventDispatcher(record.TryGetNode("scripts") ?? new Dictionary<string, object?>());
        CanStart = ScriptNode.Build(record, "can_start", ScriptNode.True);
        Points = record.GetStringList("points");
        Image = record.GetString("image", string.Empty);
        Name = record.GetString("name", string.Empty);
        Tag = record.GetString("tag", string.Empty);
    }

    public ScriptedEventDispatcher Scripts { get; }

    public ScriptNode CanStart { get; }

    public IReadOnlyList<string> Points { get; }

    public string Image { get; }

    public string Name { get; }

    public string Tag { get; }

    public abstract List<EventPoint> GetEventPoints(MapMovement movement, MapEventModel mapEvent, ScriptContext context);

    /// <summary>A listed point with an active event on it already.</summary>
    protected static bool HasActiveEventAt(MapMovement movement, string pointId) => movement.GetActiveEventForPoint(pointId) != null;
}
