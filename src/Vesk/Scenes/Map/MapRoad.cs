using System.Numerics;

namespace Vesk.Scenes.Map;

/// <summary>
/// A laid road as a function from the share of the trip (0 to 1) to a world position; each segment
/// takes a share proportional to its length.
/// </summary>
public sealed class MapRoad
{
    private readonly List<MapRoadSegment> _roadSegments = [];
    private readonly List<Vector3> _positions;
    private MapRoadSegment? _currentSegment;

    public MapRoad(IReadOnlyList<Vector3> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        _positions = [.. positions];
        for (var k = 0; k + 1 < _positions.Count; k++)
        {
            var segment = new MapRoadSegment(_positions[k], _positions[k + 1]);
            _roadSegments.Add(segment);
            Distance += segment.Distance;
        }

        var a = 0f;
        MapRoadSegment? previous = null;
        for (var k = 0; k < _roadSegments.Count; k++)
        {
            var segment = _roadSegments[k];
            var b = k == _roadSegments.Count - 1 ? 1f : a + (segment.Distance / Distance);
            segment.SetNormalized(a, b);
            segment.PrevSegment = previous;
            if (previous != null)
            {
                previous.NextSegment = segment;
            }

            previous = segment;
            a = b;
        }
    }

    public float Distance { get; }

    public IReadOnlyList<MapRoadSegment> Segments => _roadSegments;

    public MapRoadSegment? CurrentSegment => _currentSegment;

    /// <summary>The last segment whose range holds the share becomes current; none leaves it as it was.</summary>
    public void SetCurrentSegment(float normalizedPosition)
    {
        foreach (var segment in _roadSegments)
        {
            if (segment.Contains(normalizedPosition))
            {
                _currentSegment = segment;
            }
        }
    }

    /// <summary>The position at a share; it walks forward only, as the share grows during a trip.</summary>
    public Vector3 GetNextPosition(float normalizedPosition)
    {
        var segment = _currentSegment ?? (_roadSegments.Count > 0 ? _roadSegments[0] : null);
        if (segment == null)
        {
            // A road too short for a segment: the marker stands at its only point, or at the origin.
            return _positions.Count > 0 ? _positions[^1] : Vector3.Zero;
        }

        while (!segment.Contains(normalizedPosition))
        {
            if (segment.NextSegment == null)
            {
                return segment.GetLastPosition();
            }

            segment = segment.NextSegment;
            _currentSegment = segment;
        }

        _currentSegment = segment;
        return segment.GetPosition(normalizedPosition);
    }
}
