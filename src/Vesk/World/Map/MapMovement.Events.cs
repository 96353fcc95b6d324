using Vesk.Content.Scripts;
using Vesk.Engine.Core;

namespace Vesk.World.Map;

public partial class MapMovement
{
    private List<MapEventModel>? _eventWalk = [];

    public IEnumerable<MapEventModel> Events => _events;

    public void UpdateEvents()
    {
        // On most frames no event ends and the walk would change nothing: look for one first, reading the
        // clock once, and copy the set only when one does.
        if (!AnyEventEnded())
        {
            return;
        }

        // The walk goes over a copy, so an event that ends and changes the set does not disturb it; the copy's
        // list is kept for the next frame (a walk started from inside this one takes a list of its own).
        var walk = _eventWalk ?? [];
        _eventWalk = null;
        _events.CopyTo(walk);
        try
        {
            for (var i = 0; i < walk.Count; i++)
            {
                walk[i].Update();
            }
        }
        finally
        {
            walk.Clear();
            _eventWalk = walk;
        }
    }

    private bool AnyEventEnded()
    {
        var now = WorldServices.Now;
        foreach (var mapEvent in _events.Children)
        {
            if (mapEvent.IsEndedAt(now))
            {
                return true;
            }
        }

        return false;
    }

    public MapEventModel? GetEventById(string eventId) => _events[eventId];

    public List<MapEventModel> GetEventsByTag(string tag) =>
        _events.Where(mapEvent => mapEvent.Description.Tag == tag).ToList();

    public MapEventModel? GetActiveEventForPoint(string pointId) =>
        _events.FirstOrDefault(mapEvent => mapEvent.IsActive && mapEvent.PointDescription?.Id == pointId);

    public bool WasAnyEventTriggered() => _events.Any(mapEvent => mapEvent.IsActive && !mapEvent.IsNotified);

    public void TriggerEventByName(string eventId)
    {
        var mapEvent = GetEventById(eventId);
        if (mapEvent == null || !mapEvent.CanStart())
        {
            return;
        }

        var points = mapEvent.Description.GetEventPoints(this, mapEvent, WorldServices.DefaultContext()).ToArray();
        if (points.Length > 0)
        {
            var chosen = points[GlobalRandom.Range(0, points.Length - 1)];
            mapEvent.Start(chosen.MapPoint, chosen.Duration);
        }
    }

    public void TriggerEventByTag(string tag)
    {
        var candidates = new List<MapEventDescription.EventPoint>();
        foreach (var mapEvent in GetEventsByTag(tag))
        {
            if (mapEvent.CanStart())
            {
                candidates.AddRange(mapEvent.Description.GetEventPoints(this, mapEvent, WorldServices.DefaultContext()));
            }
        }

        Log.Info("Triggering trader, avail = {0}", candidates.Count);
        if (candidates.Count > 0)
        {
            var chosen = candidates[GlobalRandom.Range(0, candidates.Count - 1)];
            chosen.MapEvent.Start(chosen.MapPoint, chosen.Duration);
        }
    }
}
