namespace Vesk.Location.Lighting;

/// <summary>Numbers over the day fraction [0, 1], blended linearly between keys and wrapping around midnight.</summary>
public sealed class DayCurve
{
    private readonly (float Time, float Value)[] _keys;
    private readonly float[] _times;

    public DayCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs a key", nameof(keys));
        }

        _keys = [.. keys.OrderBy(key => key.Time)];
        _times = [.. _keys.Select(key => key.Time)];
    }

    public static DayCurve Constant(float value) => new((0f, value));

    public float Evaluate(float t)
    {
        t -= MathF.Floor(t);
        var (index, k) = Segment(_times, t);
        var a = _keys[index].Value;
        var b = _keys[(index + 1) % _keys.Length].Value;
        return a + (b - a) * k;
    }

    /// <summary>The key before t and how far t lies toward the next one, across midnight too.</summary>
    internal static (int Index, float K) Segment(float[] times, float t)
    {
        var count = times.Length;
        if (count == 1)
        {
            return (0, 0f);
        }

        var index = count - 1;
        for (var i = 0; i < count; i++)
        {
            if (times[i] <= t)
            {
                index = i;
            }
        }

        var from = times[index];
        var to = index + 1 < count ? times[index + 1] : times[0] + 1f;
        if (t < from)
        {
            // Before the first key: on the stretch from the last key, past midnight.
            t += 1f;
        }

        var span = to - from;
        return (index, span <= 0f ? 0f : Math.Clamp((t - from) / span, 0f, 1f));
    }
}
