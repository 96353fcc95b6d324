/*
 * Offers one candidate start per listed point, each with its own evaluation of the duration
 * script, and leaves the choice to the movement's trigger methods.
 */
using Vesk.Content.Scripts;

namespace Vesk.World.Map;

/// <summary>An event that may start at any of its points, for a scripted duration.</summary>
public class SimpleMapEventDescription : MapEventDescription
{
    public SimpleMapEventDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        Duration = ScriptNode.Build(node ?? new Dictionary<string, object?>(), "duration", 0);
    }

    public ScriptNode Duration { get; }

    public override List<EventPoint> GetEventPoints(MapMovement movement, MapEventModel mapEvent, ScriptContext context)
    {
        var result = new List<EventPoint>();
        foreach (var pointId in Points)
        {
            // Carries the model along, so a draw over several events knows which one to start.
            result.Add(new EventPoint(mapEvent, movement.MapDescription.Points[pointId], Duration.Eval(context)));
        }

        return result;
    }
}
