using System.Numerics;

namespace Vesk.Scenes.Map;

/// <summary>One straight piece of a laid road and the share of the whole trip it covers.</summary>
public sealed class MapRoadSegment
{
    private readonly Vector3 _startPoint;
    private readonly Vector3 _endPoint;
    private readonly Vector3 _direction;
    private float _startNormalized;
    private float _endNormalized;
    private float _distanceNormalized;
    private float _rate;

    public MapRoadSegment(Vector3 startPoint, Vector3 endPoint)
    {
        _startPoint = startPoint;
        _endPoint = endPoint;
        var d = endPoint - startPoint;
        Distance = d.Length();
        _direction = Distance > 0 ? d / Distance : Vector3.Zero;
    }

    public MapRoadSegment? NextSegment { get; set; }

    public MapRoadSegment? PrevSegment { get; set; }

    public float Distance { get; }

    public float StartNormalized => _startNormalized;

    public float EndNormalized => _endNormalized;

    public void SetNormalized(float startNormalized, float endNormalized)
    {
        _startNormalized = startNormalized;
        _endNormalized = endNormalized;
        _distanceNormalized = endNormalized - startNormalized;

        // A zero-length share would divide by zero; such a segment is never walked inside anyway.
        _rate = _distanceNormalized > 0 ? Distance / _distanceNormalized : 0f;
    }

    public bool Contains(float share) => _startNormalized <= share && share <= _endNormalized;

    public Vector3 GetPosition(float share) => _startPoint + (_direction * ((share - _startNormalized) * _rate));

    public Vector3 GetLastPosition() => _endPoint;
}
