/*
 * Builds trees by drawing every choice from the caller's Random, so one seed gives one tree, and
 * adding or reordering a draw changes whatever is generated after it. Tree and List call Value for
 * their contents, and Value calls them back with a smaller depth until only scalars can be drawn.
 */
namespace Vesk.Tests.App.Data;

/// <summary>Random document trees from a seed, with the keys and values a save holds.</summary>
internal static class RandomDocuments
{
    private static readonly string[] _keys =
    [
        "id", "count", "stack", "cells", "name", "position", "health", "ts_last", "inventory_stacks",
        "isRich", "", "ключ", "a\u0000b", "🙂", "notified", "Version",
    ];

    public static Dictionary<string, object?> Tree(Random random, int maxDepth = 5)
    {
        var dict = new Dictionary<string, object?>();
        var count = random.Next(0, 8);
        for (var i = 0; i < count; i++)
        {
            // A key drawn twice overwrites its earlier value, so the dictionary can end up with
            // fewer than count entries.
            dict[Key(random)] = Value(random, maxDepth - 1);
        }

        return dict;
    }

    /// <summary>
    /// One key in four is random text. The fixed list mixes keys that have a one-byte code, such as
    /// "id", with keys that go as strings, among them an empty one, one with a NUL inside and
    /// "Version", which differs from a coded key only in case.
    /// </summary>
    private static string Key(Random random) =>
        random.Next(4) == 0 ? Text(random) : _keys[random.Next(_keys.Length)];

    private static object? Value(Random random, int depth)
    {
        // Kinds 10 and 11 are the containers, so at depth 0 drawing from ten kinds leaves only
        // scalars and ends the recursion. With maxDepth 5 that allows the root and four levels of
        // containers below it.
        var kind = random.Next(depth > 0 ? 12 : 10);
        // Kind 8 gives int.MinValue or its neighbour. Kind 9 can only draw int.MaxValue - 1,
        // because the upper bound is exclusive, so it gives int.MaxValue.
        return kind switch
        {
            0 => null,
            1 => random.Next(2) == 0,
            2 => random.Next(int.MinValue, int.MaxValue),
            3 => random.Next(-200, 200),
            4 => (float)(random.NextDouble() * 1000 - 500),
            5 => random.NextDouble() * 1e9 - 5e8,
            6 => Special(random),
            7 => Text(random),
            8 => int.MinValue + random.Next(2),
            9 => random.Next(int.MaxValue - 1, int.MaxValue) + 1,
            10 => List(random, depth),
            _ => Tree(random, depth),
        };
    }

    private static List<object?> List(Random random, int depth)
    {
        var list = new List<object?>();
        var count = random.Next(0, 6);
        for (var i = 0; i < count; i++)
        {
            list.Add(Value(random, depth - 1));
        }

        return list;
    }

    private static object Special(Random random) => random.Next(6) switch
    {
        0 => double.NaN,
        1 => double.NegativeInfinity,
        2 => -0.0,
        3 => float.Epsilon,
        4 => double.MaxValue,
        _ => float.NaN,
    };

    private static string Text(Random random)
    {
        var length = random.Next(0, 12);
        var chars = new char[length];
        for (var i = 0; i < length; i++)
        {
            // Mostly plain letters, some Cyrillic and accented, never a lone surrogate.
            chars[i] = random.Next(5) switch
            {
                0 => (char)random.Next(0x400, 0x450),
                1 => (char)random.Next(0xC0, 0x100),
                _ => (char)random.Next(0x20, 0x7F),
            };
        }

        return new string(chars);
    }
}
