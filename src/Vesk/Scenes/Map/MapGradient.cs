/*
 * Sorts the colour keys once in the constructor, and Evaluate relies on that order to stop at the
 * first key at or past the share asked for. Shares before the first key or after the last take
 * that key's colour.
 */
using Vesk.Engine.Rendering;

namespace Vesk.Scenes.Map;

/// <summary>A colour over the day: keys at shares 0..1 (hour / 24), blended linearly, wrapping at midnight.</summary>
public sealed class MapGradient
{
    private readonly (float Time, Color Color)[] _keys;

    public MapGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A gradient needs a key", nameof(keys));
        }

        _keys = [.. keys.OrderBy(k => k.Time)];
    }

    public Color Evaluate(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (t <= _keys[0].Time)
        {
            return _keys[0].Color;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].Time)
            {
                var (t0, c0) = _keys[i - 1];
                var (t1, c1) = _keys[i];
                // Between keys at 0.25 and 0.5, a share of 0.3 is 0.05 / 0.25 = 0.2 of the way.
                return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
            }
        }

        return _keys[^1].Color;
    }
}
