namespace Vesk.World.Map;

/// <summary>What the map reports to analytics; the application's analytics controller implements it.</summary>
public interface IMapAnalytics
{
    void TrackMapEvent(string eventId, int eventDuration);
}
