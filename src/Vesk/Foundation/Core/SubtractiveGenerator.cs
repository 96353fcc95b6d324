/*
 * Produces a repeatable stream of pseudo-random numbers from one integer seed. The constructor
 * fills and mixes slots 1 to 55 of the table; slot 0 stays unused. Each Sample subtracts one slot
 * from another, stores the difference back and returns it, and the other methods scale such
 * samples. Each draw changes the table, so the number and order of calls decide all later results.
 */
namespace Vesk.Foundation;

/// <summary>
/// Knuth's subtractive generator with a 56-entry table, in the exact form of the runtime's seeded
/// random class. Locations are rebuilt from stored seeds, so every bit of this sequence matters.
/// </summary>
internal sealed class SubtractiveGenerator
{
    private const int MBIG = int.MaxValue;
    private const int MSEED = 161803398;

    private readonly int[] _seedArray = new int[56];
    private int _next;
    private int _far;

    public SubtractiveGenerator(int seed)
    {
        // Math.Abs throws on int.MinValue, which has no positive counterpart. Seeds 5 and -5 give
        // the same sequence.
        var subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        var mj = MSEED - subtraction;
        _seedArray[55] = mj;
        var mk = 1;
        for (var i = 1; i < 55; i++)
        {
            // 21 and 55 share no factor, so i = 1 to 54 hits each of slots 1 to 54 once: 21, 42, 8
            // and so on.
            var ii = 21 * i % 55;
            _seedArray[ii] = mk;
            mk = mj - mk;
            if (mk < 0)
            {
                mk += MBIG;
            }

            mj = _seedArray[ii];
        }

        for (var pass = 0; pass < 4; pass++)
        {
            for (var i = 1; i < 56; i++)
            {
                _seedArray[i] -= _seedArray[1 + ((i + 30) % 55)];
                if (_seedArray[i] < 0)
                {
                    _seedArray[i] += MBIG;
                }
            }
        }

        _next = 0;
        _far = 21;
    }

    /// <summary>One raw sample in [0, 2^31 - 1).</summary>
    public int Sample()
    {
        if (++_next >= 56)
        {
            _next = 1;
        }

        if (++_far >= 56)
        {
            _far = 1;
        }

        var r = _seedArray[_next] - _seedArray[_far];
        // Keeps the sample at 2147483646 or less, so NextDouble stays below 1.
        if (r == MBIG)
        {
            r--;
        }

        if (r < 0)
        {
            r += MBIG;
        }

        _seedArray[_next] = r;
        return r;
    }

    public double NextDouble() => Sample() * (1.0 / MBIG);

    public int Next(int max)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(max);
        return (int)(NextDouble() * max);
    }

    /// <summary>In [min, max); max exclusive.</summary>
    public int Next(int min, int max)
    {
        if (min > max)
        {
            throw new ArgumentOutOfRangeException(nameof(min), min, "min must not be above max");
        }

        // Taken as long because int.MinValue to int.MaxValue spans 4294967295, which overflows an
        // int.
        var range = (long)max - min;
        if (range <= int.MaxValue)
        {
            return (int)(NextDouble() * range) + min;
        }

        // A wide range uses two samples, one for size and one for sign; the shift below maps the
        // signed value to [0, 1).
        double a = Sample();
        if (Sample() % 2 == 0)
        {
            a = -a;
        }

        var d = (a + (int.MaxValue - 1)) / (2.0 * int.MaxValue - 1);
        return (int)((long)(d * range) + min);
    }
}
