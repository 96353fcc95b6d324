using Vesk.Engine.Rendering;

namespace Vesk.Location.Lighting;

/// <summary>Colours over the day fraction [0, 1], blended linearly between keys and wrapping from the last key to the first.</summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] _keys;
    private readonly float[] _times;

    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A gradient needs a key", nameof(keys));
        }

        _keys = [.. keys.OrderBy(key => key.Time)];
        _times = [.. _keys.Select(key => key.Time)];
    }

    public static ColorGradient Constant(Color color) => new((0f, color));

    public Color Evaluate(float t)
    {
        t -= MathF.Floor(t);
        var (index, k) = DayCurve.Segment(_times, t);
        return Color.Lerp(_keys[index].Color, _keys[(index + 1) % _keys.Length].Color, k);
    }
}
