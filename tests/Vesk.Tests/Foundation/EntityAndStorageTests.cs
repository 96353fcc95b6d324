/*
 * Pins how entities and storage map onto nested dictionaries of raw data. AttachData takes a key
 * and a parent dictionary, adopts the state stored under that key, and writes the object's own
 * state where none is stored. The tests therefore either seed _root and then attach, or attach and
 * read _root back. TestStorage exposes the storage's root node, and Hero is an entity with one
 * nested property.
 */
using Vesk.Foundation;

namespace Vesk.Tests.Foundation;

public sealed class EntityAndStorageTests : FrameLoopTest
{
    private readonly Dictionary<string, object?> _root = new();

    [Fact]
    public void Storage_attach_on_an_empty_root_builds_a_complete_tree_and_keeps_foreign_keys()
    {
        var storage = new TestStorage();
        // No entry is registered for this key, so it must survive the attach untouched.
        storage.Root["ts_file"] = 123;
        var player = new Hero("player");
        storage.AddEntry("created", new QoSchemeValue<double>(1.5));
        storage.AddEntry("player", new Hero("replaced"));
        // A second AddEntry under the same key replaces the first, which is why the stored id
        // below is "player" and not "replaced".
        storage.AddEntry("player", player);
        storage.Attach();

        Assert.Equal(123, storage.Root["ts_file"]);
        Assert.Equal(1.5, storage.Root["created"]);
        var playerData = Assert.IsType<Dictionary<string, object?>>(storage.Root["player"]);
        Assert.Equal("player", playerData["id"]);
        Assert.IsType<Dictionary<string, object?>>(playerData["stats"]);
        Assert.True(player.IsDataAttached);
    }

    [Fact]
    public void Entity_id_comes_from_the_data_when_stored()
    {
        _root["e"] = new Dictionary<string, object?> { ["id"] = "b" };
        var entity = new Entity("a");
        Assert.Equal("a", entity.Id);
        entity.AttachData("e", _root);
        Assert.Equal("b", entity.Id);

        // With no data under "f", the constructor's id is kept and written out instead.
        var fresh = new Entity("a");
        fresh.AttachData("f", _root);
        Assert.Equal("a", ((Dictionary<string, object?>)_root["f"]!)["id"]);
    }

    [Fact]
    public void Get_finds_properties_only_and_checks_their_type()
    {
        var hero = new Hero("h");
        Assert.Same(hero.Stats, hero.Get<QoSchemeObject>("stats"));
        // The id is part of the stored data but not a property, so Get treats it as unknown.
        Assert.Throws<KeyNotFoundException>(() => hero.Get<QoSchemeObject>("id"));
        Assert.Throws<InvalidCastException>(() => hero.Get<Entity>("stats"));
        Assert.Throws<ArgumentException>(() => hero.AddProperty("stats", new QoSchemeObject()));
        Assert.False(hero.HasTag("anything"));
    }

    [Fact]
    public void Exchange_property_leaves_only_the_new_state_in_the_data()
    {
        var hero = new Hero("h");
        hero.Stats.AddEntry("hp", new QoSchemeValue<int>(3));
        hero.AttachData("hero", _root);
        // No entry owns "junk". The exchange has to drop it together with "hp", leaving only the
        // keys of the new object.
        var data = (Dictionary<string, object?>)_root["hero"]!;
        ((Dictionary<string, object?>)data["stats"]!)["junk"] = 1;

        var fresh = new QoSchemeObject();
        fresh.AddEntry("mp", new QoSchemeValue<int>(7));
        hero.ExchangeProperty("stats", fresh);

        var stats = (Dictionary<string, object?>)data["stats"]!;
        Assert.Equal(["mp"], stats.Keys);
        Assert.Same(fresh, hero.Get<QoSchemeObject>("stats"));

        // Exchanging a name that does not exist yet adds the property.
        var added = hero.ExchangeProperty("new", new QoSchemeObject());
        Assert.Same(added, hero.Get<QoSchemeObject>("new"));
    }

    [Fact]
    public void Raw_lookups_give_defaults_and_unstored_empties()
    {
        _root["n"] = 5;
        _root["nothing"] = null;
        _root["list"] = new List<object?> { 1 };
        Assert.Equal(5, _root.GetValue("n", 0));
        Assert.Equal(9, _root.GetValue("missing", 9));
        // A key that is present with null yields null; the default is used only when the key is
        // missing.
        Assert.Null(_root.GetValue<string>("nothing", "x"));
        Assert.Throws<InvalidCastException>(() => _root.GetValue("n", "text"));

        // The value under "n" is the number 5, so GetDict and GetList answer with an empty
        // collection instead of a failed cast.
        var dict = _root.GetDict("n");
        Assert.Empty(dict);
        Assert.Single(_root.GetList("list"));
        Assert.Empty(_root.GetList("n"));
        Assert.False(_root.ContainsKey("missing"));
    }

    private sealed class TestStorage : QoSchemeStorage
    {
        public Dictionary<string, object?> Root => DataNode;
    }

    private sealed class Hero : Entity
    {
        public Hero(string id)
            : base(id) => Stats = AddProperty("stats", new QoSchemeObject());

        public QoSchemeObject Stats { get; }
    }
}
