using Vesk.Content.Scripts;

namespace Vesk.World.Map;

/// <summary>An event that may start at any of its points, for a scripted duration.</summary>
public class SimpleMapEventDescription : MapEventDescription
{
    public SimpleMapEventDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        duration = ScriptNode.Build(node ?? new Dictionary<string, object?>(), "duration", 0);
    }

    public ScriptNode duration { get; }

    public override List<EventPoint> GetEventPoints(MapMovement movement, MapEventModel mapEvent, ScriptContext context)
    {
        var result = new List<EventPoint>();
        foreach (var pointId in _points)
        {
            result.Add(new EventPoint(mapEvent, movement.mapDescription.Points[pointId], duration.Eval(context)));
        }

        return result;
    }
}
