/*
 * Checks SchemeGuardedInt and SchemeGuardedDouble, typed leaves that each stand for one key of a
 * parent dictionary. AttachData converts the stored value and puts it back in the leaf's own type;
 * after that, setting Value updates the dictionary and raises ChangedSignal when the value
 * differs, until DetachData cuts the link. Bind calls its listener immediately, so the call
 * counters start at 1 and not at 0.
 */
using Vesk.Foundation;
using Vesk.App.Data;
using Vesk.Documents;

namespace Vesk.Tests.App.Data;

public class SchemeGuardedNodeTests
{
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(7L, 7)]
    [InlineData("12", 12)]
    [InlineData(true, 1)]
    [InlineData(null, 0)]
    public void An_integer_node_takes_the_stored_value_and_writes_it_back_as_an_integer(object? stored, int expected)
    {
        var parent = new Dictionary<string, object?> { ["count"] = stored };
        // The default of 9 is never expected in the rows: a key holding null counts as present and
        // gives 0. Halves go to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
        var node = new SchemeGuardedInt(9);
        node.AttachData("count", parent);

        Assert.Equal(expected, node.Value);
        // The type matters as well as the number: a stored 7L or "12" has to be replaced in the
        // dictionary by an int.
        Assert.Equal(expected, Assert.IsType<int>(parent["count"]));
    }

    [Theory]
    [InlineData(7, 7.0)]
    [InlineData(1.5f, 1.5)]
    [InlineData("2.25", 2.25)]
    [InlineData(null, 0.0)]
    public void A_double_node_takes_the_stored_value_and_writes_it_back_as_a_double(object? stored, double expected)
    {
        var parent = new Dictionary<string, object?> { ["ts"] = stored };
        var node = new SchemeGuardedDouble(9);
        // As with the integer leaf, a stored null gives 0.0 and not the default of 9.
        node.AttachData("ts", parent);

        Assert.Equal(expected, node.Value);
        Assert.Equal(expected, Assert.IsType<double>(parent["ts"]));
    }

    [Fact]
    public void A_missing_key_gets_the_default()
    {
        var parent = new Dictionary<string, object?>();
        // Only an absent key takes the default, and attaching also writes it to the parent, so the
        // document is complete from then on.
        new SchemeGuardedInt(4).AttachData("count", parent);
        new SchemeGuardedDouble(1.5).AttachData("ts", parent);
        Assert.Equal(4, parent["count"]);
        Assert.Equal(1.5, parent["ts"]);
    }

    [Fact]
    public void A_word_that_is_no_number_fails_the_attach()
    {
        var parent = new Dictionary<string, object?> { ["count"] = "many" };
        // Text that is no number must stop the attach with an exception; falling back to the
        // default would quietly replace what was stored.
        Assert.Throws<FormatException>(() => new SchemeGuardedInt().AttachData("count", parent));
        Assert.Throws<FormatException>(() => new SchemeGuardedDouble(0).AttachData("count", parent));
    }

    [Fact]
    public void Attaching_signals_and_later_listeners_are_called_at_once()
    {
        var node = new SchemeGuardedInt(3);
        var calls = 0;
        node.ChangedSignal.Bind(() => calls++);
        Assert.Equal(1, calls);

        // The stored 3 equals the value the node already has, yet attaching signals anyway, taking
        // the count from 1 to 2.
        node.AttachData("count", new Dictionary<string, object?> { ["count"] = 3 });
        Assert.Equal(2, calls);

        var late = 0;
        node.ChangedSignal.Bind(() => late++);
        Assert.Equal(1, late);
    }

    [Fact]
    public void Only_a_different_value_is_a_change()
    {
        var parent = new Dictionary<string, object?>();
        var node = new SchemeGuardedInt(3);
        node.AttachData("count", parent);
        var calls = 0;
        node.ChangedSignal.Bind(() => calls++);

        node.Value = 3;
        Assert.Equal(1, calls);
        node.Value = 4;
        Assert.Equal(2, calls);
        Assert.Equal(4, parent["count"]);
    }

    [Fact]
    public void A_double_changes_by_any_amount_but_never_to_nan()
    {
        var parent = new Dictionary<string, object?>();
        var node = new SchemeGuardedDouble(1.0);
        node.AttachData("ts", parent);
        var calls = 0;
        node.ChangedSignal.Bind(() => calls++);

        node.Value = 1.0;
        Assert.Equal(1, calls);
        // There is no tolerance: a difference of 1e-10 already counts as a change.
        node.Value = 1.0000000001;
        Assert.Equal(2, calls);
        // NaN is unequal to every number, so a plain inequality test would let it in. The node has
        // to ignore it, leaving both the count and the stored value as they were.
        node.Value = double.NaN;
        Assert.Equal(2, calls);
        Assert.Equal(1.0000000001, parent["ts"]);
    }

    [Fact]
    public void A_double_holding_nan_takes_a_number_again()
    {
        var parent = new Dictionary<string, object?> { ["ts"] = double.NaN };
        var node = new SchemeGuardedDouble(0);
        node.AttachData("ts", parent);

        // Ordered comparisons with NaN are false, so a change test built on less-than and
        // greater-than would leave the node stuck at NaN for good.
        node.Value = 5;
        Assert.Equal(5, node.Value);
        Assert.Equal(5.0, parent["ts"]);
    }

    [Fact]
    public void A_detached_node_keeps_and_signals_its_value_but_writes_nothing()
    {
        var parent = new Dictionary<string, object?>();
        var node = new SchemeGuardedInt(1);
        node.AttachData("count", parent);
        node.DetachData();
        var calls = 0;
        node.ChangedSignal.Bind(() => calls++);

        node.Value = 8;
        Assert.Equal(8, node.Value);
        // One call comes from Bind and one from the change to 8; the dictionary keeps the 1
        // written when the node was attached.
        Assert.Equal(2, calls);
        Assert.Equal(1, parent["count"]);
    }

    [Fact]
    public void A_number_changed_every_frame_reads_back_the_same_from_the_document_and_its_saved_bytes()
    {
        var parent = new Dictionary<string, object?>();
        var timer = new SchemeGuardedDouble(0);
        var count = new SchemeGuardedInt(0);
        timer.AttachData("ts", parent);
        count.AttachData("count", parent);
        for (var frame = 1; frame <= 100; frame++)
        {
            timer.Value = frame / 30.0;
            count.Value = frame;
            // Compared without tolerance after every step, so a stale or rounded number in the
            // dictionary is caught on the frame where it appears.
            Assert.Equal(frame / 30.0, Assert.IsType<double>(parent["ts"]));
            Assert.Equal(frame, Assert.IsType<int>(parent["count"]));
        }

        var saved = VeskBinaryFormat.Read(VeskBinaryFormat.Write(parent))!;
        Assert.Equal(100 / 30.0, saved["ts"]);
        Assert.Equal(100, saved["count"]);

        // A key written by another hand is the document's own value: the leaf leaves that value alone and stores its next one anew.
        object written = 7.0;
        parent["ts"] = written;
        timer.Value = 8;
        // This variable refers to the same boxed object that was put into the dictionary. A leaf
        // that overwrote the box in place would turn it into 8.
        Assert.Equal(7.0, (double)written);
        Assert.Equal(8.0, parent["ts"]);
        timer.Value = 9;
        Assert.Equal(9.0, parent["ts"]);
    }
}
