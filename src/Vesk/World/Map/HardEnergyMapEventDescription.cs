/*
 * Offers a map event at points too far for the energy held now but within reach of a full charge.
 * For each one it works out how long the trip takes when the player walks just long enough to
 * recover the missing energy and runs the rest, then draws a duration up to that time.
 */
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.World.Map;

/// <summary>
/// An event at points beyond the current energy's reach that a full charge would cover: the player
/// can make it only by walking first while energy comes back.
/// </summary>
public class HardEnergyMapEventDescription : MapEventDescription
{
    public HardEnergyMapEventDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        EventMinTime = (node ?? new Dictionary<string, object?>()).GetFloat("min_duration", 0f);
    }

    public float EventMinTime { get; }

    public override List<EventPoint> GetEventPoints(MapMovement movement, MapEventModel mapEvent, ScriptContext context)
    {
        var map = movement.MapDescription;
        var from = movement.CurrMapPointDescription.Position;
        var amount = (float)movement.EnergyAmount;
        var spe = (float)map.SecondsPerEnergy;
        var e = 1f / spe;
        // Energy regained per second; a recovery time of 0 or less counts as no recovery.
        var r = movement.EnergyTimeRecovery > 0 ? 1f / (float)movement.EnergyTimeRecovery : 0f;
        var maxAmount = (float)movement.EnergyMaxAmount;
        var result = new List<EventPoint>();
        foreach (var pointId in Points)
        {
            var point = map.Points[pointId];
            if (HasActiveEventAt(movement, pointId))
            {
                continue;
            }

            var d = EasyEnergyMapEventDescription.PlaneDistance(from, point.Position);
            // Both limits are inclusive, so a point exactly at the current reach is accepted here
            // and by the easy event too.
            if (d < amount * map.Max_speed * spe || d > maxAmount * map.Max_speed * spe)
            {
                continue;
            }

            var lower = Math.Max(d / map.Max_speed, EventMinTime);
            // Solves walked plus run distance = d for the walking time t. With speeds 1 and 2, 10
            // seconds per energy, 5 energy, one unit regained in 10 seconds and d = 160, t = (16 -
            // 10) / (0.1 + 0.2) = 20. Energy is then 7, which pays for 70 seconds of running: 20 +
            // 140 = 160, in 90 seconds.
            var t = ((double)d * e - (double)amount * map.Max_speed) / ((double)map.Min_speed * e + (double)map.Max_speed * r);
            var fastest = t + (amount + r * t) / e;
            // Happens when the minimum duration exceeds the trip time, such as 100 against 90: no
            // valid range is left to draw from.
            if (fastest < lower)
            {
                continue;
            }

            // In the example above with no minimum, lower is 160 / 2 = 80, so a draw of 0.5 gives
            // 85 seconds.
            var drawn = lower + ((float)fastest - lower) * GlobalRandom.Value();
            result.Add(new EventPoint(mapEvent, point, drawn));
        }

        return result;
    }
}
