/*
 * Tests the leaves of the scheme tree, which hold one value each and mirror it into a dictionary
 * under a key. Attaching converts a stored value to the leaf's type or, when the key is missing,
 * writes the leaf's current value; later writes go to the dictionary and raise ChangedSignal.
 * Conversions ignore the current culture, and one that fails throws without touching the data.
 * SchemeVector3 stores its value as a list of three numbers and follows other rules for when
 * listeners are called.
 */
using System.Globalization;
using System.Numerics;
using Vesk.Foundation;

namespace Vesk.Tests.Foundation;

public sealed class SchemeValueTests : FrameLoopTest
{
    private readonly Dictionary<string, object?> _data = new();

    [Fact]
    public void Missing_key_is_seeded_with_the_default_and_emits_once()
    {
        var leaf = new QoSchemeValue<int>(5);
        var emits = 0;
        leaf.ChangedSignal.Bind(() => emits++);
        leaf.AttachData("n", _data);
        Assert.Equal(5, _data["n"]);
        // One call comes from Bind itself and one from the attach.
        Assert.Equal(2, emits);
    }

    [Fact]
    public void Stored_value_wins_and_nothing_is_written()
    {
        // Boxed once and kept, so the check with Assert.Same can tell this object from an equal 7
        // written again.
        var stored = (object)7;
        _data["n"] = stored;
        var leaf = new QoSchemeValue<int>(5);
        var emits = 0;
        leaf.ChangedSignal.Bind(() => emits++);
        leaf.AttachData("n", _data);
        Assert.Equal(7, leaf.Value);
        Assert.Same(stored, _data["n"]);
        Assert.Equal(2, emits);

        var text = new QoSchemeValue<string>("x");
        _data["s"] = "kept";
        text.AttachData("s", _data);
        Assert.Equal("kept", text.Value);
    }

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 but 3.5 gives 4. Text may have spaces
    /// around the number.
    /// </summary>
    public static TheoryData<object?, int> IntCases => new()
    {
        { 2.5, 2 },
        { 3.5, 4 },
        { -2.5, -2 },
        { 2.5f, 2 },
        { (sbyte)-3, -3 },
        { (short)300, 300 },
        { 12L, 12 },
        { true, 1 },
        { " 42", 42 },
        { "-17", -17 },
    };

    [Theory]
    [MemberData(nameof(IntCases))]
    public void Int_leaf_converts_stored_values(object? stored, int expected) => Assert.Equal(expected, Attach<int>(stored));

    /// <summary>
    /// Any number other than zero is true. Text must be "true" or "false", in any case and with
    /// spaces allowed around it.
    /// </summary>
    public static TheoryData<object?, bool> BoolCases => new()
    {
        { 0, false },
        { 2, true },
        { 0.0, false },
        { -0.5f, true },
        { 5L, true },
        { " tRuE ", true },
        { "FALSE", false },
    };

    [Theory]
    [MemberData(nameof(BoolCases))]
    public void Bool_leaf_converts_stored_values(object? stored, bool expected) => Assert.Equal(expected, Attach<bool>(stored));

    /// <summary>
    /// A stored null is a value and not a missing key, so a string leaf takes it over instead of
    /// its default.
    /// </summary>
    public static TheoryData<object?, string?> TextCases => new()
    {
        { true, "True" },
        { 12L, "12" },
        { 1.5, "1.5" },
        { 0.25f, "0.25" },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(TextCases))]
    public void String_leaf_converts_stored_values_invariantly(object? stored, string? expected)
    {
        // German formatting would turn 1.5 into "1,5", so a conversion that used the current
        // culture would fail here.
        using var _ = new CultureScope("de-DE");
        Assert.Equal(expected, Attach<string>(stored));
    }

    [Fact]
    public void Number_leaves_parse_and_widen_invariantly_under_a_comma_culture()
    {
        using var _ = new CultureScope("de-DE");
        // Makes sure the culture really uses a comma; if it did not, the checks below would pass
        // without proving anything.
        Assert.Equal(",", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator);
        Assert.Equal(1.5, Attach<double>("1.5"));
        Assert.Equal(2.25f, Attach<float>("2.25"));
        Assert.Equal(1e10, Attach<double>(10_000_000_000L));
        // Widening keeps the float's rounding error: the result is about 0.100000001, not the
        // double 0.1.
        Assert.Equal((double)0.1f, Attach<double>(0.1f));
        Assert.Equal(3f, Attach<float>(3));
        // The trailing x makes the text invalid however the comma is read.
        Assert.Throws<FormatException>(() => Attach<double>("1,5x"));
    }

    /// <summary>
    /// Values out of range throw instead of wrapping. The text "1.5" is refused for an int although
    /// the number 2.5 is rounded, and null fails for int and bool but not for string.
    /// </summary>
    public static TheoryData<Type, object?, Type> Failures => new()
    {
        { typeof(int), 1e10, typeof(OverflowException) },
        { typeof(int), 3_000_000_000L, typeof(OverflowException) },
        { typeof(int), "1.5", typeof(FormatException) },
        { typeof(int), null, typeof(InvalidCastException) },
        { typeof(bool), "yes", typeof(FormatException) },
        { typeof(bool), null, typeof(InvalidCastException) },
        { typeof(double), new List<object?>(), typeof(InvalidCastException) },
        { typeof(string), new Dictionary<string, object?>(), typeof(InvalidCastException) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Unconvertible_stored_values_fail_before_anything_is_emitted(Type leafType, object? stored, Type failure)
    {
        var emits = 0;
        _data["v"] = stored;
        Exception? caught = null;
        try
        {
            // The type argument must be known at compile time, so each leaf type needs its own
            // branch.
            if (leafType == typeof(int))
            {
                var leaf = new QoSchemeValue<int>(9);
                leaf.ChangedSignal.Bind(() => emits++);
                leaf.AttachData("v", _data);
            }
            else if (leafType == typeof(bool))
            {
                new QoSchemeValue<bool>().AttachData("v", _data);
            }
            else if (leafType == typeof(double))
            {
                new QoSchemeValue<double>().AttachData("v", _data);
            }
            else
            {
                new QoSchemeValue<string>().AttachData("v", _data);
            }
        }
        catch (Exception e)
        {
            caught = e;
        }

        Assert.IsType(failure, caught);
        // The single call for int comes from Bind, before the attach. The other branches bind no
        // listener and stay at 0.
        Assert.Equal(leafType == typeof(int) ? 1 : 0, emits);
        Assert.Same(stored, _data["v"]);
    }

    [Fact]
    public void Writes_go_into_the_tree_and_emit_only_on_change()
    {
        var leaf = new QoSchemeValue<double>(1);
        leaf.AttachData("d", _data);
        var emits = 0;
        leaf.ChangedSignal.Bind(() => emits++);
        // Drops the call made by Bind, so that only writes are counted from here on.
        emits = 0;

        leaf.Value = 1;
        Assert.Equal(0, emits);
        leaf.Value = double.NaN;
        // NaN is not equal to itself under ==, so a plain comparison would emit again here; the
        // leaf has to treat the two as the same value.
        leaf.Value = double.NaN;
        Assert.Equal(1, emits);
        Assert.Equal(double.NaN, _data["d"]);
    }

    [Fact]
    public void Numbers_written_every_frame_read_back_as_written_and_of_their_own_kind()
    {
        var x = new QoSchemeValue<float>(0);
        var flag = new QoSchemeValue<bool>(false);
        var maybe = new QoSchemeValue<int?>(null);
        var position = new SchemeVector3();
        x.AttachData("x", _data);
        flag.AttachData("flag", _data);
        maybe.AttachData("maybe", _data);
        position.AttachData("position", _data);
        for (var frame = 1; frame <= 60; frame++)
        {
            x.Value = frame * 0.25f;
            flag.Value = frame % 2 == 0;
            maybe.Value = frame % 3 == 0 ? null : frame;
            position.Value = new Vector3(frame, 0.5f, -frame);
            // IsType demands the exact type: a float leaf must store a float, not a double of the
            // same value.
            Assert.Equal(frame * 0.25f, Assert.IsType<float>(_data["x"]));
            Assert.Equal(frame % 2 == 0, Assert.IsType<bool>(_data["flag"]));
            Assert.Equal(frame % 3 == 0 ? null : frame, _data["maybe"]);
            Assert.Equal(new object[] { (float)frame, 0.5f, (float)-frame }, Assert.IsType<List<object?>>(_data["position"]));
        }

        // What another hand wrote into the tree is left as it was; the leaf's next value is stored beside it.
        object other = 99f;
        // The leaf has to replace the dictionary entry and not write into the boxed object it
        // finds there, because others may still hold it.
        _data["x"] = other;
        // The leaf still holds 15 from frame 60, so 1.5 is a real change and gets written.
        x.Value = 1.5f;
        Assert.Equal(99f, (float)other);
        Assert.Equal(1.5f, _data["x"]);
    }

    [Fact]
    public void Detached_leaf_keeps_changes_and_writes_them_when_attached()
    {
        var leaf = new QoSchemeValue<string>("a");
        var emits = 0;
        leaf.ChangedSignal.Bind(() => emits++);
        // A detached leaf still tells its listeners but has nowhere to write, so the dictionary
        // stays empty.
        leaf.Value = "b";
        Assert.Equal(2, emits);
        Assert.Empty(_data);

        leaf.AttachData("s", _data);
        leaf.DetachData();
        leaf.Value = "c";
        // The attach wrote "b", the value at that moment and not the original "a"; "c" came after
        // the detach and stays in the leaf.
        Assert.Equal("b", _data["s"]);
    }

    [Fact]
    public void Casted_vector_is_sticky_only_while_attached_and_emits_on_every_write()
    {
        var vector = new SchemeVector3(new Vector3(1, 2, 3));
        var emits = 0;
        vector.ChangedSignal.Bind(() => emits++);
        // Unlike QoSchemeValue, the vector does not call a new listener while it is detached.
        Assert.Equal(0, emits);

        vector.AttachData("pos", _data);
        Assert.Equal(1, emits);
        var list = Assert.IsType<List<object?>>(_data["pos"]);
        Assert.Equal([1f, 2f, 3f], list);

        // Writing an equal value emits again; there is no check for a change as in QoSchemeValue.
        vector.Value = new Vector3(1, 2, 3);
        Assert.Equal(2, emits);
        vector.Value = new Vector3(4, 5, 6);
        // The same list is updated in place, so anyone holding it sees the new numbers.
        Assert.Same(list, _data["pos"]);
        Assert.Equal([4f, 5f, 6f], list);

        var late = 0;
        vector.ChangedSignal.Bind(() => late++);
        Assert.Equal(1, late);
        vector.DetachData();
        vector.ChangedSignal.Bind(() => late++);
        Assert.Equal(1, late);
    }

    [Fact]
    public void Casted_vector_reads_stored_numbers_and_keeps_its_value_for_short_lists()
    {
        _data["a"] = new List<object?> { 1.5, 2L, "3.25" };
        // Two numbers are too few for a vector, so none is used: the value stays (1, 1, 1) and
        // does not become (9, 9, 1). The attach still emits.
        _data["b"] = new List<object?> { 9.0, 9.0 };
        _data["c"] = "not a list";
        var a = new SchemeVector3();
        var b = new SchemeVector3(Vector3.One);
        var emits = 0;
        b.ChangedSignal.Bind(() => emits++);

        using (new CultureScope("de-DE"))
        {
            a.AttachData("a", _data);
        }

        b.AttachData("b", _data);
        Assert.Equal(new Vector3(1.5f, 2f, 3.25f), a.Value);
        Assert.Equal(Vector3.One, b.Value);
        Assert.Equal(1, emits);
        Assert.Throws<InvalidCastException>(() => new SchemeVector3().AttachData("c", _data));
    }

    /// <summary>
    /// Each call uses a fresh dictionary and leaf, so the result is purely the conversion made
    /// during the attach.
    /// </summary>
    private T Attach<T>(object? stored)
    {
        var data = new Dictionary<string, object?> { ["v"] = stored };
        var leaf = new QoSchemeValue<T>();
        leaf.AttachData("v", data);
        return leaf.Value;
    }
}
