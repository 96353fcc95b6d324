/*
 * Tests the containers of a tree of scheme nodes laid over plain nested dictionaries. AttachData
 * looks up a key in the parent dictionary, here _root, creates a dictionary if the key is missing,
 * attaches the children under their own names and then raises ChangedSignal. The data policy
 * decides what happens to stored keys that have no child and to the data of removed entries. Other
 * tests cover failed attaches, detaching, and the collection, map, dictionary and list variants.
 */
using Vesk.Foundation;
using Policy = Vesk.Foundation.QoSchemeContainer.DataPolicy;

namespace Vesk.Tests.Foundation;

public sealed class SchemeContainerTests : FrameLoopTest
{
    private readonly Dictionary<string, object?> _root = new();

    [Theory]
    [InlineData(Policy.Discard, false)]
    [InlineData(Policy.Keep, true)]
    [InlineData(Policy.CreateEntry, true)]
    public void Stored_keys_without_a_child_follow_the_policy(Policy policy, bool thirdStays)
    {
        // Only "c" has no child below, so it alone is subject to the policy.
        var stored = new Dictionary<string, object?> { ["a"] = 1, ["b"] = 2, ["c"] = new Dictionary<string, object?>() };
        _root["obj"] = stored;
        var container = new Grow(policy);
        container.AddEntry("a", new QoSchemeValue<int>());
        container.AddEntry("b", new QoSchemeValue<int>());

        container.AttachData("obj", _root);

        // The container works on the stored dictionary itself, not on a copy, so discarding a key
        // deletes it from the caller's data.
        Assert.Same(stored, container.DataNode);
        Assert.Equal(thirdStays, stored.ContainsKey("c"));
        Assert.Equal(policy == Policy.CreateEntry, container.ContainsEntry("c"));
    }

    [Fact]
    public void Attaching_to_a_missing_key_creates_the_dictionary_and_seeds_the_leaves()
    {
        var obj = new QoSchemeObject();
        obj.AddEntry("hp", new QoSchemeValue<int>(10));
        obj.AttachData("stats", _root);
        var data = Assert.IsType<Dictionary<string, object?>>(_root["stats"]);
        Assert.Equal(10, data["hp"]);
    }

    [Fact]
    public void Add_entry_attaches_at_once_only_when_attached()
    {
        var obj = new QoSchemeStruct();
        obj.AddEntry("early", new QoSchemeValue<string>("e"));
        Assert.Empty(_root);

        _root["o"] = new Dictionary<string, object?> { ["late"] = "stored" };
        var late = new QoSchemeValue<string>("default");
        // "late" has no child yet, so its stored value survives this attach only because
        // QoSchemeStruct does not discard unclaimed keys. Data for "early" is written only now.
        obj.AttachData("o", _root);
        // On an attached container the new child attaches at once: a stored value beats the
        // child's default, and a missing key is seeded with it.
        obj.AddEntry("late", late);
        obj.AddEntry("fresh", new QoSchemeValue<int>(3));

        var data = obj.DataNode!;
        Assert.Equal("stored", late.Value);
        Assert.Equal("e", data["early"]);
        Assert.Equal(3, data["fresh"]);
    }

    [Theory]
    [InlineData(Policy.Keep, true)]
    [InlineData(Policy.Discard, false)]
    public void Remove_entry_deletes_the_data_unless_the_policy_keeps_it(Policy policy, bool stays)
    {
        var container = new Grow(policy);
        var leaf = new QoSchemeValue<int>(4);
        container.AddEntry("x", leaf);
        container.AttachData("c", _root);

        container.RemoveEntry("x");
        // Removing a name that was never added is allowed and changes nothing.
        container.RemoveEntry("never");
        Assert.Equal(stays, container.DataNode!.ContainsKey("x"));
        // The child is detached under both policies; only the fate of its data differs.
        Assert.False(leaf.IsDataAttached);
    }

    [Fact]
    public void Replacing_an_entry_leaves_the_old_child_writing_to_the_same_key()
    {
        var obj = new QoSchemeObject();
        var first = new QoSchemeValue<int>(1);
        obj.AddEntry("k", first);
        obj.AttachData("o", _root);
        obj.AddEntry("k", new QoSchemeValue<int>(2));

        // The displaced child was not detached, so whoever still holds it can overwrite the data
        // of its replacement.
        first.Value = 9;
        Assert.Equal(9, obj.DataNode!["k"]);
    }

    [Fact]
    public void Children_attach_before_the_container_emits_and_late_listeners_hear_the_next_drain()
    {
        var obj = new QoSchemeObject();
        var order = new List<string>();
        var leaf = new QoSchemeValue<int>();
        obj.AddEntry("v", leaf);
        leaf.ChangedSignal.Bind(() => order.Add("leaf"));
        obj.ChangedSignal.Bind(() => order.Add("container"));
        // Binding to a leaf calls the handler at once, and that first "leaf" entry must not count
        // as part of the attach.
        order.Clear();

        obj.AttachData("o", _root);
        // The container comes last, so its listeners find all children already attached.
        Assert.Equal(["leaf", "container"], order);

        var late = 0;
        obj.ChangedSignal.Bind(() => late++);
        Assert.Equal(0, late);
        // A listener bound to an attached container is called through the loop's queue, not inside
        // Bind.
        Frame();
        Assert.Equal(1, late);
    }

    [Fact]
    public void A_value_that_is_not_a_dictionary_fails_the_attach()
    {
        _root["o"] = 5;
        // A key that holds null is not a missing key: it fails like any other value that is not a
        // dictionary.
        _root["n"] = null;
        Assert.Throws<InvalidCastException>(() => new QoSchemeObject().AttachData("o", _root));
        Assert.Throws<InvalidCastException>(() => new QoSchemeObject().AttachData("n", _root));
    }

    [Fact]
    public void A_failing_child_stops_the_attach_at_that_child()
    {
        _root["o"] = new Dictionary<string, object?> { ["bad"] = "text" };
        var obj = new QoSchemeObject();
        var after = new QoSchemeValue<int>(1);
        // Children attach in the order added, so this failure comes before "after" gets its turn
        // and before the container emits.
        obj.AddEntry("bad", new QoSchemeValue<int>());
        obj.AddEntry("after", after);
        var emits = 0;
        obj.ChangedSignal.Bind(() => emits++);

        Assert.Throws<FormatException>(() => obj.AttachData("o", _root));
        Assert.False(after.IsDataAttached);
        Assert.Equal(0, emits);
    }

    [Fact]
    public void A_detached_container_refuses_to_attach_again_instead_of_wiping_its_data()
    {
        var obj = new QoSchemeObject();
        obj.AddEntry("keep", new QoSchemeValue<int>(1));
        obj.AttachData("o", _root);
        obj.DetachData();
        Assert.False(obj.IsDataAttached);
        // Detaching drops the children but leaves the stored data in place.
        Assert.Equal(0, obj.EntryCount);

        // With no children left, an attach that discards unclaimed keys would delete "keep", so a
        // second attach is refused outright.
        Assert.Throws<QoSchemeException>(() => obj.AttachData("o", _root));
        Assert.Equal(1, ((Dictionary<string, object?>)_root["o"]!)["keep"]);
    }

    [Fact]
    public void Collection_lookup_logs_a_missing_name_and_gives_nothing()
    {
        var collection = new QoSchemeCollection<QoSchemeObject>();
        var child = new QoSchemeObject();
        collection.AddEntry("wood", child);
        Assert.Same(child, collection["wood"]);
        Assert.Null(collection["stone"]);
        // A null name is handled like an unknown one: it gives null and logs a warning with an
        // empty key.
        Assert.Null(collection[null]);
        Assert.Equal(["Failed to locate key 'stone'", "Failed to locate key ''"], Warnings);

        var typed = new QoSchemeCollection<QoSchemeObject, QoSchemeContainer>();
        typed.AddEntry("a", child);
        Assert.Same(child, typed["a"]);
        Assert.Single(typed);
    }

    [Fact]
    public void Map_grows_a_child_for_every_stored_dictionary_in_key_order()
    {
        _root["grants"] = new Dictionary<string, object?>
        {
            ["g1"] = new Dictionary<string, object?> { ["n"] = 1 },
            ["g2"] = new Dictionary<string, object?> { ["n"] = 2 },
        };
        var map = new QoSchemeMap<Counter>();
        map.AttachData("grants", _root);

        // No children were added beforehand. The map creates a Counter for each stored key, and
        // each Counter then reads its own "n" from the data.
        Assert.Equal([1, 2], map.Select(c => c.N.Value));
        Assert.Equal(2, map["g2"]!.N.Value);

        var dict = new QoSchemeDictionary<Counter>(Policy.Keep);
        dict.AddEntry("z", new Counter());
        Assert.Equal(["z"], dict.Select(pair => pair.Key));
    }

    [Fact]
    public void Scheme_list_creates_an_item_per_stored_key_and_refuses_a_second_attach()
    {
        _root["list"] = new Dictionary<string, object?>
        {
            ["0"] = new Dictionary<string, object?> { ["n"] = 5 },
            ["1"] = new Dictionary<string, object?> { ["n"] = 6 },
        };
        var list = new QoSchemeList<Counter>();
        list.AttachData("list", _root);
        Assert.Equal([5, 6], list.Select(c => c.N.Value));

        var failure = Assert.Throws<QoSchemeException>(() => list.AttachData("list", _root));
        // Only the start of the message is checked; the text after it may change freely.
        Assert.StartsWith("Node was already attached to ", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Entry_order_reuses_the_slot_of_the_last_removed_name_like_the_tree()
    {
        var obj = new QoSchemeObject();
        obj.AttachData("o", _root);
        foreach (var name in new[] { "a", "b", "c" })
        {
            obj.AddEntry(name, new QoSchemeValue<int>());
        }

        obj.RemoveEntry("b");
        obj.AddEntry("d", new QoSchemeValue<int>());
        // A Dictionary gives the slot freed by "b" to the next key added, so "d" appears in the
        // middle. The order of the keys is therefore not always the order in which they were
        // added.
        Assert.Equal(["a", "d", "c"], obj.DataNode!.Keys);
    }

    private sealed class Grow(Policy policy) : QoSchemeContainer<QoSchemeNode>(policy)
    {
        /// <summary>
        /// The new child is itself a container, so the stored value must be a dictionary, as the
        /// empty one under "c" is.
        /// </summary>
        protected override QoSchemeNode? CreateEntry(string dataKey, object? dataValue) => new QoSchemeStruct();
    }

    public sealed class Counter : QoSchemeObject
    {
        /// <summary>
        /// The initializer of N runs before this body, so the child exists when it is registered,
        /// and it is in place before any attach.
        /// </summary>
        public Counter() => AddEntry("n", N);

        public QoSchemeValue<int> N { get; } = new();
    }
}
