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
        scripts = new ScriptedEventDispatcher(record.TryGetNode("scripts") ?? new Dictionary<string, object?>());
        canStart = ScriptNode.Build(record, "can_start", ScriptNode.True);
        _points = record.GetStringList("points");
        image = record.GetString("image", string.Empty);
        name = record.GetString("name", string.Empty);
        tag = record.GetString("tag", string.Empty);
    }

    public ScriptedEventDispatcher scripts { get; }

    public ScriptNode canStart { get; }

    public IReadOnlyList<string> _points { get; }

    public string image { get; }

    public string name { get; }

    public string tag { get; }

    public abstract List<EventPoint> GetEventPoints(MapMovement movement, MapEventModel mapEvent, ScriptContext context);

    /// <summary>A listed point with an active event on it already.</summary>
    protected static bool HasActiveEventAt(MapMovement movement, string pointId) => movement.GetActiveEventForPoint(pointId) != null;
}
