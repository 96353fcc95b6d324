namespace Vesk.World.Map;

public abstract partial class MapEventDescription
{
    /// <summary>A place and a duration at which an event could start.</summary>
    public sealed record EventPoint(MapEventModel MapEvent, MapPointDescription MapPoint, double Duration);
}
