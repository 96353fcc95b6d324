namespace Vesk.Play.Cameras;

/// <summary>Classic 2D gradient noise with values in 0..1, on a fixed permutation so a shake looks the same every run.</summary>
public static class PerlinNoise
{
    private static readonly int[] _perm = BuildPermutation();

    public static float Sample(float x, float y)
    {
        var xi = (int)MathF.Floor(x) & 255;
        var yi = (int)MathF.Floor(y) & 255;
        var xf = x - MathF.Floor(x);
        var yf = y - MathF.Floor(y);
        var u = Fade(xf);
        var v = Fade(yf);
        var aa = _perm[_perm[xi] + yi];
        var ab = _perm[_perm[xi] + yi + 1];
        var ba = _perm[_perm[xi + 1] + yi];
        var bb = _perm[_perm[xi + 1] + yi + 1];
        var x1 = Lerp(Grad(aa, xf, yf), Grad(ba, xf - 1, yf), u);
        var x2 = Lerp(Grad(ab, xf, yf - 1), Grad(bb, xf - 1, yf - 1), u);
        return Math.Clamp((Lerp(x1, x2, v) + 1) / 2, 0, 1);
    }

    private static float Fade(float t) => t * t * t * ((t * ((t * 6) - 15)) + 10);

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static float Grad(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    };

    // A fixed shuffle (a linear congruential walk), doubled so lookups never wrap.
    private static int[] BuildPermutation()
    {
        var p = Enumerable.Range(0, 256).ToArray();
        uint state = 2166136261;
        for (var i = 255; i > 0; i--)
        {
            state = (state * 1664525) + 1013904223;
            var j = (int)(state % (uint)(i + 1));
            (p[i], p[j]) = (p[j], p[i]);
        }

        return [.. p, .. p];
    }
}
