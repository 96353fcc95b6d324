// The reference generator this one must match, draw for draw.
#pragma warning disable RS0030
using Vesk.Foundation;

namespace Vesk.Tests.Foundation;

/// <summary>
/// System.Random runs beside QoRandom from the same seed in several tests. Both must be drawn from
/// equally often, so a call that takes one draw too many spoils the comparisons after it.
/// </summary>
public sealed class QoRandomTests
{
    /// <summary>
    /// The runtime seeds from the absolute value, so the signs of 42 and -42 must not matter, and
    /// int.MinValue needs its own case because its absolute value does not fit in an int.
    /// </summary>
    public static TheoryData<int> Seeds => new() { 0, 1, 42, -42, 123456789, int.MaxValue, int.MinValue, 161803398 };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Replays_the_runtime_seeded_sequence_bit_for_bit(int seed)
    {
        // The runtime's seeded Random implements the same subtractive generator: an exact oracle.
        var oracle = new Random(seed);
        var random = new QoRandom(seed);
        for (var i = 0; i < 500; i++)
        {
            // The kinds of draw alternate on one pair of generators, so a method that returns the
            // right value but consumes the wrong number of draws fails at a later step.
            switch (i % 6)
            {
                case 0:
                    Assert.Equal(oracle.NextDouble(), random.Value());
                    break;
                case 1:
                    Assert.Equal(oracle.Next(1000), random.Index(1000));
                    break;
                case 2:
                    // Range includes both ends while Next excludes the upper one, so 50 here pairs
                    // with 51 there.
                    Assert.Equal(oracle.Next(-50, 51), random.Range(-50, 50));
                    break;
                case 3:
                    // This span is wider than int.MaxValue. The runtime's seeded generator then
                    // takes a separate path with two draws, and Range must match both the value
                    // and the consumption.
                    Assert.Equal(oracle.Next(int.MinValue, int.MaxValue), random.Range(int.MinValue, int.MaxValue - 1));
                    break;
                case 4:
                    Assert.Equal(oracle.Next(-2_000_000_000, 2_000_000_000), random.Range(-2_000_000_000, 1_999_999_999));
                    break;
                default:
                    Assert.Equal((float)oracle.NextDouble(), random.Float());
                    break;
            }
        }
    }

    [Fact]
    public void Known_values_of_seed_zero_stay_fixed()
    {
        var random = new QoRandom(0);
        var values = Enumerable.Range(0, 4).Select(_ => random.Range(0, 999)).ToArray();
        var oracle = new Random(0);
        Assert.Equal(Enumerable.Range(0, 4).Select(_ => oracle.Next(0, 1000)).ToArray(), values);
    }

    [Fact]
    public void Seed_and_its_negation_give_the_same_sequence()
    {
        var a = new QoRandom(977);
        var b = new QoRandom(-977);
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(a.Value(), b.Value());
        }
    }

    [Fact]
    public void Degenerate_range_returns_its_value_and_still_draws()
    {
        var a = new QoRandom(5);
        var b = new QoRandom(5);
        Assert.Equal(3, a.Range(3, 3));
        // This discarded draw pairs with the one Range(3, 3) must make; without it the next two
        // values would be one step apart.
        b.Value();
        Assert.Equal(b.Value(), a.Value());
    }

    [Fact]
    public void Invalid_ranges_and_empty_picks_fail()
    {
        var random = new QoRandom(1);
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Range(4, 3));
        // The inclusive bound int.MaxValue is refused: the exclusive bound one above it does not
        // fit in an int.
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Range(0, int.MaxValue));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => random.Element(new List<int>()));
        // The exception type depends on the collection: an empty list gives
        // ArgumentOutOfRangeException, an empty array IndexOutOfRangeException.
        Assert.Throws<IndexOutOfRangeException>(() => random.Element(Array.Empty<int>()));
    }

    [Fact]
    public void Real_ranges_and_chance_use_one_draw_each()
    {
        var random = new QoRandom(9);
        var oracle = new Random(9);
        // Equality is exact, so the order of the arithmetic counts as well as the draw. The three
        // checks share both generators and must stay in step.
        Assert.Equal((10 - 2) * oracle.NextDouble() + 2, random.Range(2.0, 10.0));
        Assert.Equal((float)(2f + (10f - 2f) * oracle.NextDouble()), random.Range(2f, 10f));
        Assert.Equal(oracle.NextDouble() < 0.5, random.Chance(0.5));
    }

    [Fact]
    public void Weighted_pick_follows_weights_and_falls_back_to_the_first_item()
    {
        var random = new QoRandom(3);
        Assert.Equal("a", random.Element(["a", "b"], _ => 0.0));
        // Unlike the unweighted pick, an empty source gives the default value instead of throwing.
        Assert.Null(random.Element(Array.Empty<string>(), _ => 1.0));
        Assert.Equal("b", random.Element(["a", "b", "c"], s => s == "b" ? 1.0 : 0.0));

        var oracle = new Random(11);
        var seeded = new QoRandom(11);
        // The weights 1, 2 and 3 sum to 6 and put the cumulative bounds at 1, 3 and 6. A draw of
        // 0.4 gives the target 2.4, which picks 2.
        var target = 6.0 * oracle.NextDouble();
        var expected = target <= 1 ? 1 : target <= 3 ? 2 : 3;
        Assert.Equal(expected, seeded.Element([1, 2, 3], v => v));
    }

    [Fact]
    public void Shuffler_over_one_or_two_values_is_predictable()
    {
        var one = new QoItemShuffler<int>(new QoRandom(1), [7]);
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(7, one.GetNextItem()));

        var two = new QoItemShuffler<string>(new QoRandom(1), ["a", "b"]);
        // Each refill starts from the original order: the swap gives b, a, which is handed out
        // from the end as a, b. Shuffling the previous result again would make the second pass b,
        // a.
        Assert.Equal(new string?[] { "a", "b", "a", "b" }, Enumerable.Range(0, 4).Select(_ => two.GetNextItem()).ToArray());

        var none = new QoItemShuffler<string>(new QoRandom(1), null);
        Assert.Equal(0, none.Count);
        Assert.Null(none.GetNextItem());
    }

    [Fact]
    public void Shuffler_hands_out_each_value_once_per_pass_and_never_in_place()
    {
        var values = Enumerable.Range(0, 9).ToArray();
        var shuffler = new QoItemShuffler<int>(new QoRandom(77), values);
        for (var pass = 0; pass < 4; pass++)
        {
            var handed = Enumerable.Range(0, 9).Select(_ => shuffler.GetNextItem()).ToArray();
            Assert.Equal(values, handed.Order());

            // Handed out from the end of the shuffled list; Sattolo's shuffle moves every value.
            var shuffled = handed.Reverse().ToArray();
            // The values are 0 to 8 in order, so v is both a value and its original index.
            Assert.All(values, v => Assert.NotEqual(v, shuffled[v]));
        }
    }

    [Fact]
    public void Shuffler_draws_count_minus_one_indices_per_refill()
    {
        var shared = new QoRandom(4);
        var shuffler = new QoItemShuffler<int>(shared, [1, 2, 3, 4]);
        shuffler.GetNextItem();
        var reference = new QoRandom(4);
        // Four values need three swaps with one index draw each, taken from the generator the
        // caller passed in, so its later values shift by three.
        for (var i = 0; i < 3; i++)
        {
            reference.Value();
        }

        Assert.Equal(reference.Value(), shared.Value());
    }
}
