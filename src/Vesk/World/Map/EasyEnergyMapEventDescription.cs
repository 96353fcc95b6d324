/*
 * Offers a map event at each of its points that the player could reach by running on the energy
 * held now. GetEventPoints measures from the current map point, skips points that already have an
 * active event, and evaluates the duration script once for each point that remains.
 */
using System.Numerics;
using Vesk.Content.Scripts;

namespace Vesk.World.Map;

/// <summary>An event at points a run on the current energy reaches; its duration may depend on the walking time.</summary>
public class EasyEnergyMapEventDescription : MapEventDescription
{
    public const string WalkTimeArg = "walk_time";

    public EasyEnergyMapEventDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        Duration = ScriptNode.Build(node ?? new Dictionary<string, object?>(), "duration", 0);
    }

    public ScriptNode Duration { get; }

    public override List<EventPoint> GetEventPoints(MapMovement movement, MapEventModel mapEvent, ScriptContext context)
    {
        var map = movement.MapDescription;
        var from = movement.CurrMapPointDescription.Position;
        var amount = (float)movement.EnergyAmount;
        // With 5 energy, a running speed of 2 and 10 seconds per energy, the reach is 5 * 2 * 10 =
        // 100.
        var reach = amount * map.Max_speed * (float)map.SecondsPerEnergy;
        var result = new List<EventPoint>();
        foreach (var pointId in Points)
        {
            var point = map.Points[pointId];
            if (HasActiveEventAt(movement, pointId))
            {
                continue;
            }

            var d = PlaneDistance(from, point.Position);
            if (d > reach)
            {
                continue;
            }

            // The walking time is set for this point only and removed after the evaluation, so
            // later scripts using the same context do not read it.
            context.Args[WalkTimeArg] = d / map.Min_speed;
            var seconds = Duration.Eval(context);
            context.Args.Remove(WalkTimeArg);
            result.Add(new EventPoint(mapEvent, point, seconds));
        }

        return result;
    }

    /// <summary>
    /// Map distance uses x and y and ignores z: (0, 0, 9) and (3, 4, 0) are 5 apart. The hard event
    /// shares this method so that both measure alike.
    /// </summary>
    internal static float PlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
