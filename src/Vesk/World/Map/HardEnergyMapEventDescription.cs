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
        _eventMinTime = (node ?? new Dictionary<string, object?>()).GetFloat("min_duration", 0f);
    }

    public float _eventMinTime { get; }

    public override List<EventPoint> GetEventPoints(MapMovement movement, MapEventModel mapEvent, ScriptContext context)
    {
        var map = movement.mapDescription;
        var from = movement.CurrMapPointDescription.Position;
        var amount = (float)movement.EnergyAmount;
        var spe = (float)map.SecondsPerEnergy;
        var e = 1f / spe;
        var r = movement.EnergyTimeRecovery > 0 ? 1f / (float)movement.EnergyTimeRecovery : 0f;
        var maxAmount = (float)movement.EnergyMaxAmount;
        var result = new List<EventPoint>();
        foreach (var pointId in _points)
        {
            var point = map.Points[pointId];
            if (HasActiveEventAt(movement, pointId))
            {
                continue;
            }

            var d = EasyEnergyMapEventDescription.PlaneDistance(from, point.Position);
            if (d < amount * map.max_speed * spe || d > maxAmount * map.max_speed * spe)
            {
                continue;
            }

            var lower = Math.Max(d / map.max_speed, _eventMinTime);
            var t = ((double)d * e - (double)amount * map.max_speed) / ((double)map.min_speed * e + (double)map.max_speed * r);
            var fastest = t + (amount + r * t) / e;
            if (fastest < lower)
            {
                continue;
            }

            var drawn = lower + ((float)fastest - lower) * GlobalRandom.Value();
            result.Add(new EventPoint(mapEvent, point, drawn));
        }

        return result;
    }
}
