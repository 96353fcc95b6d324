/*
 * Exercises how description sets are built from raw JSON sections, with two small description
 * classes as subjects. The plain build makes one class for each entry, while the typed build asks
 * the process-wide factory for the class behind each entry's type. The typed test therefore
 * installs its own factory and puts the earlier one back.
 */
using Vesk.Content.Descriptions;
using Vesk.Content.Factories;
using Vesk.Content.Raw;

namespace Vesk.Tests.Content;

/// <summary>
/// FactoryManager.Factory is shared by the whole process, so this class must not run beside others
/// that read or replace it.
/// </summary>
[Collection(ContentGlobals.Name)]
public class DescriptionSetTests
{
    public class Thing(string id, Dictionary<string, object?>? node) : TypedDescription(id, node)
    {
        /// <summary>
        /// A null node gives weight 0 instead of failing, which the null entry test relies on.
        /// </summary>
        public int Weight { get; } = node?.GetInt("weight") ?? 0;
    }

    /// <summary>
    /// Adds nothing to Thing, so that only the chosen class can tell the two apart.
    /// </summary>
    public sealed class HeavyThing(string id, Dictionary<string, object?>? node) : Thing(id, node);

    [Fact]
    public void Sets_keep_the_section_order_and_ids()
    {
        var section = RawJson.ParseObject("""{"c": {"weight": 3}, "a": {"weight": 1}, "b": {}}""");

        var set = Description.BuildDictionaryDescription<Thing>(section);

        Assert.Equal(["c", "a", "b"], set.Keys);
        Assert.All(set, pair => Assert.Equal(pair.Key, pair.Value.Id));
        Assert.Equal(3, set["c"].Weight);
        Assert.Equal(string.Empty, set["b"].Type);
        Assert.Empty(Description.BuildDictionaryDescription<Thing>(new Dictionary<string, object?>()));
    }

    [Fact]
    public void Typed_sets_build_the_class_of_each_type_and_fail_as_a_whole()
    {
        var previous = FactoryManager.Factory;
        try
        {
            FactoryManager.Factory = new FactoryBuilder();
            FactoryManager.Factory.AddVariant<Thing, Thing>("light");
            FactoryManager.Factory.AddVariant<Thing, HeavyThing>("heavy");
            var typed = Description.BuildTypedDictionaryDescription<Thing>(
                RawJson.ParseObject("""{"feather": {"type": "light"}, "anvil": {"type": "heavy"}}"""));
            var set = new DescriptionSet<Thing>();
            foreach (var (id, thing) in typed)
            {
                set[id] = thing;
            }

            Assert.IsType<HeavyThing>(set.Get<HeavyThing>("anvil"));
            // The entry exists but is a plain Thing, so asking for the wrong class is a cast
            // failure and not a missing key.
            Assert.Throws<InvalidCastException>(() => set.Get<HeavyThing>("feather"));
            var missing = Assert.Throws<KeyNotFoundException>(() => set.Get<Thing>("rock"));
            Assert.Equal("Cannot find 'rock' in DescriptionSet<Thing>", missing.Message);

            // The valid feather entry does not rescue the build: one unknown type throws and no
            // partial set is returned.
            Assert.Throws<KeyNotFoundException>(() => Description.BuildTypedDictionaryDescription<Thing>(
                RawJson.ParseObject("""{"feather": {"type": "light"}, "ghost": {"type": "spooky"}}""")));
        }
        finally
        {
            // Runs even when an assertion fails, so later tests do not inherit the two-variant
            // factory.
            FactoryManager.Factory = previous;
        }
    }

    [Fact]
    public void An_entry_that_is_not_a_node_fails_and_a_null_one_gives_a_null_node()
    {
        Assert.Throws<InvalidCastException>(() => Description.BuildDictionaryDescription<Thing>(RawJson.ParseObject("""{"x": 5}""")));

        var set = Description.BuildDictionaryDescription<Thing>(RawJson.ParseObject("""{"x": null}"""));
        Assert.Null(set["x"].Node);
        Assert.Equal(string.Empty, set["x"].Type);
    }
}
