namespace Vesk.Foundation;

/// <summary>
/// Seeded random numbers: inclusive integer ranges, real ranges, chance tests and weighted picks.
/// A seed always replays the same sequence, on every run and device.
/// </summary>
public sealed class QoRandom
{
    private readonly SubtractiveGenerator _random;

    public QoRandom(int seed)
    {
        _random = new SubtractiveGenerator(seed);
    }

    /// <summary>Seeded from the tick count, for draws that need no reproducibility.</summary>
    public QoRandom()
        : this(Environment.TickCount)
    {
    }

    public bool Chance(double chance) => _random.NextDouble() < chance;

    /// <summary>Both ends included.</summary>
    public int Range(int min, int max)
    {
        if (max == int.MaxValue)
        {
            throw new ArgumentOutOfRangeException(nameof(max), max, "max must be below int.MaxValue");
        }

        if (min > max)
        {
            throw new ArgumentOutOfRangeException(nameof(min), min, "min must not be above max");
        }

        return _random.Next(min, max + 1);
    }

    public double Range(double min, double max) => (max - min) * _random.NextDouble() + min;

    public float Range(float min, float max) => (float)(min + ((double)max - min) * _random.NextDouble());

    public int Index(int length) => _random.Next(length);

    public double Value() => _random.NextDouble();

    public float Float() => (float)_random.NextDouble();

    public T Element<T>(IList<T> list) => list[_random.Next(list.Count)];

    public T Element<T>(T[] array) => array[_random.Next(array.Length)];

    /// <summary>A pick weighted by <paramref name="weightFunc"/>; exactly one draw per call.</summary>
    public T? Element<T>(IEnumerable<T> collection, Func<T, double> weightFunc)
    {
        var items = collection as IReadOnlyList<T> ?? collection.ToList();
        var total = 0.0;
        foreach (var item in items)
        {
            total += weightFunc(item);
        }

        var target = total * _random.NextDouble();
        foreach (var item in items)
        {
            target -= weightFunc(item);
            if (!(target > 0))
            {
                return item;
            }
        }

        return items.Count > 0 ? items[0] : default;
    }
}
