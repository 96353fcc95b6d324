// Seeded inputs: the same bytes every run, so a failure repeats.
#pragma warning disable RS0030
using Vesk.App.Data;
using Vesk.Documents;

namespace Vesk.Tests.App.Data;

/// <summary>
/// Checks that writing a document with VeskBinaryFormat and reading it back loses nothing. The test
/// builds 3000 seeded random trees, round-trips them one by one and hands both sides to
/// AssertSameTree, which walks dictionaries and lists recursively and compares leaves by value and
/// type.
/// </summary>
public class VeskBinaryFormatPropertyTests
{
    [Fact]
    public void Random_trees_come_back_unchanged()
    {
        var random = new Random(20261226);
        for (var i = 0; i < 3000; i++)
        {
            var tree = RandomDocuments.Tree(random);
            var bytes = VeskBinaryFormat.Write(tree);
            var back = VeskBinaryFormat.Read(bytes);
            AssertSameTree(tree, back);
            // A second write must repeat the first byte for byte, which also catches a reader that
            // yields an equal tree with its keys in another order.
            Assert.Equal(bytes, VeskBinaryFormat.Write(back!));
        }
    }

    private static void AssertSameTree(object? expected, object? actual)
    {
        switch (expected)
        {
            case Dictionary<string, object?> dict:
                var other = Assert.IsType<Dictionary<string, object?>>(actual);
                // The key sequences are compared in enumeration order, so a reordered dictionary
                // fails here. It also ensures that the lookup by key below finds its entry.
                Assert.Equal(dict.Keys, other.Keys);
                foreach (var (key, value) in dict)
                {
                    AssertSameTree(value, other[key]);
                }

                break;
            case List<object?> list:
                var otherList = Assert.IsType<List<object?>>(actual);
                Assert.Equal(list.Count, otherList.Count);
                for (var i = 0; i < list.Count; i++)
                {
                    AssertSameTree(list[i], otherList[i]);
                }

                break;
            case double d:
                // Bit patterns are compared because ordinary equality treats 0.0 and -0.0 as the
                // same number and one NaN as equal to another.
                Assert.Equal(BitConverter.DoubleToInt64Bits(d), BitConverter.DoubleToInt64Bits(Assert.IsType<double>(actual)));
                break;
            case float f:
                Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(Assert.IsType<float>(actual)));
                break;
            default:
                Assert.Equal(expected, actual);
                // A null has no type to compare; for the rest, a number that came back in another
                // width must fail.
                if (expected != null)
                {
                    Assert.Equal(expected.GetType(), actual!.GetType());
                }

                break;
        }
    }
}
