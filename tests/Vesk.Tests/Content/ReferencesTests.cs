/*
 * Checks how the content tables are built from the raw content tree: which sections are required,
 * in what order they are built and which faults end the load. Most tests take the shipped tree,
 * remove or replace a section, load it and look at the tables or the exception. A failed load
 * leaves the sections built before the fault in place. Loot tables and named scripts end up in the
 * same Scripts table but differ in how they treat a bad entry.
 */
using Vesk.Content;
using Vesk.Content.Raw;
using Vesk.Engine.Core;
using Vesk.Tests.Content.Fakes;

namespace Vesk.Tests.Content;

[Collection(ContentGlobals.Name)]
public sealed class ReferencesTests : IDisposable
{
    private readonly ContentWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_shipped_content_loads_every_section()
    {
        var tree = ContentWorld.ShippedTree();
        _world.Refs.Load(tree);
        var refs = _world.Refs;

        Assert.True(tree.GetInt("version") > 0);
        Assert.Contains("Aldric", refs.Names);
        // The name splitter keeps empty entries, so this also requires that the shipped list has
        // no blank line and no line feed at its end.
        Assert.DoesNotContain(string.Empty, refs.Names);
        Assert.Equal(["0", "1", "2", "3", "4", "5"], refs.Levels.Keys);
        Assert.Equal("trader", refs.Trader!.Id);
        Assert.Contains("first_fire", refs.Tips.Keys);
        foreach (var name in new[] { "game.init", "game.load", "experience_boost", "loot.tree", "loot.rock", "loot.chest_small" })
        {
            // The name is passed as the message, so a failure tells which script is absent.
            Assert.True(refs.Scripts.ContainsKey(name), name);
        }

        Assert.Equal(["refill_energy", "view_ad"], refs.Actions.Keys);
        foreach (var raw in new[] { "inventory_stacks", "resources", "inventories" })
        {
            Assert.NotNull(refs.GetNode(raw));
        }
    }

    [Theory]
    [InlineData("tips")]
    [InlineData("scene_views")]
    [InlineData("loots")]
    [InlineData("scripts")]
    [InlineData("actions")]
    [InlineData("trader")]
    [InlineData("behaviours")]
    public void A_missing_section_fails_the_load(string section)
    {
        var tree = ContentWorld.ShippedTree();
        tree.Remove(section);

        var failure = Assert.Throws<KeyNotFoundException>(() => _world.Refs.Load(tree));
        // The message must name the removed section, which shows that the load failed for this
        // reason and not for another missing key.
        Assert.StartsWith($"Key '{section}' not found", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Sections_are_built_in_order_and_what_was_built_stays()
    {
        var tree = ContentWorld.ShippedTree();
        tree.Remove("tips");

        Assert.Throws<KeyNotFoundException>(() => _world.Refs.Load(tree));
        Assert.Empty(_world.Refs.Tips);
        // Levels are built before tips, so they are filled when the missing section ends the load.
        // Nothing is rolled back, so a References whose Load has thrown may be half filled.
        Assert.NotEmpty(_world.Refs.Levels);
    }

    [Fact]
    public void Sections_of_the_wrong_kind_fail()
    {
        var tree = ContentWorld.ShippedTree();
        tree["levels"] = new List<object?>();
        // A new References for each case keeps the tables left by one failed load out of the next.
        Assert.Throws<InvalidCastException>(() => new References(ContentFiles.LoadText).Load(tree));

        tree = ContentWorld.ShippedTree();
        // Here the section is a proper node but the record in it is a bare number, so the check
        // reaches down to the records.
        tree["levels"] = RawJson.ParseObject("""{"0": 5}""");
        Assert.Throws<InvalidCastException>(() => new References(ContentFiles.LoadText).Load(tree));

        tree = ContentWorld.ShippedTree();
        tree["actions"] = RawJson.ParseObject("""{"broken": [1]}""");
        Assert.Throws<InvalidCastException>(() => new References(ContentFiles.LoadText).Load(tree));
    }

    [Fact]
    public void Named_scripts_replace_loot_tables_and_a_bad_one_is_logged_and_skipped()
    {
        var tree = ContentWorld.ShippedTree();
        tree["loots"] = RawJson.ParseObject("""{"shared": 1, "kept": 2}""");
        // "shared" is in both sections and the script's 3 replaces the loot table's 1, while
        // "kept" stays at 2. The broken entry stands between two good ones to show that the load
        // goes on after it.
        tree["scripts"] = RawJson.ParseObject("""{"shared": 3, "broken": {"type": "no_such_keyword"}, "after": 4}""");
        var errors = new List<string>();
        void Capture(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
            {
                errors.Add(entry.Message);
            }
        }

        Log.MessageLogged += Capture;
        try
        {
            _world.Refs.Load(tree);
        }
        finally
        {
            Log.MessageLogged -= Capture;
        }

        Assert.Equal(3, _world.Refs.Scripts["shared"].Eval(_world.Context));
        Assert.Equal(2, _world.Refs.Scripts["kept"].Eval(_world.Context));
        Assert.Equal(4, _world.Refs.Scripts["after"].Eval(_world.Context));
        Assert.False(_world.Refs.Scripts.ContainsKey("broken"));
        // Exactly one error may begin this way; other messages in the list do not matter.
        Assert.Single(errors, message => message.StartsWith("Script 'broken' parse failed: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_loot_table_that_does_not_build_ends_the_load()
    {
        var tree = ContentWorld.ShippedTree();
        tree["loots"] = RawJson.ParseObject("""{"bad": {"type": "no_such_keyword"}}""");

        // The same unknown keyword that is logged and skipped among the scripts is not caught
        // among the loot tables, so it reaches the caller of Load.
        Assert.Throws<KeyNotFoundException>(() => _world.Refs.Load(tree));
    }

    [Fact]
    public void Names_split_at_line_feeds_only()
    {
        var refs = new References(_ => "Ada\r\nBran\n");
        refs.LoadNames();

        // The carriage return stays on "Ada", and the line feed at the end yields one more, empty
        // name. A names file with Windows line ends would thus give names with a stray character.
        Assert.Equal(["Ada\r", "Bran", string.Empty], refs.Names);
        Assert.Throws<FileNotFoundException>(() => new References(_ => throw new FileNotFoundException()).LoadNames());
    }
}
