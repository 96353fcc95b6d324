/*
 * Loads the shipped data into a world, compares what was built with what the data holds, and then
 * makes creatures, chests and locations from it. WithShippedWorld creates the world, hands it to a
 * check and disposes it afterwards. Build is that check: it compares sections by count or by name,
 * then runs the three Make methods over the same world. Findings are gathered as text in one
 * shared list, so a bad record does not hide the ones after it, and the test passes only if the
 * list is still empty at the end.
 */
using System.Numerics;
using Vesk.ContentLint;
using Vesk.Models.Chests;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.World;
using Vesk.Tests.Content;

namespace Vesk.Tests.ContentLint;

/// <summary>Every record of the shipped data builds, and every creature, chest and location is made once.</summary>
public partial class ShippedContentLintTests
{
    [Fact]
    public void Every_record_builds_and_every_creature_chest_and_location_is_made_once()
    {
        var problems = new List<string>();
        WithShippedWorld(problems, world => Build(world, problems));
        Assert.True(problems.Count == 0, Report("records that do not build or cannot be made", problems));
    }

    /// <summary>Runs a check on the loaded data; data that does not load at all is one finding with the reason.</summary>
    private static void WithShippedWorld(List<string> problems, Action<ShippedWorld> check)
    {
        // Only the loading sits inside the try. An exception that escapes the check itself fails
        // the test directly instead of being reported as data that does not load.
        ShippedWorld world;
        try
        {
            world = new ShippedWorld(AsTheGameReadsIt);
        }
        catch (Exception e)
        {
            // The half-made world cannot be disposed; at least its bindings must not reach the next test.
            Vesk.Foundation.QoInjector.Clear();
            problems.Add($"references.json: the reference data does not load: {e.GetType().Name}: {e.Message}");
            return;
        }

        using (world)
        {
            check(world);
        }
    }

    private static void Build(ShippedWorld world, List<string> problems)
    {
        // The tree holds the records as authored and the references hold what was built from them;
        // the checks below compare the two.
        var tree = Tree;
        var refs = world.References;
        // Compares totals only: 12 authored and 11 built is one finding that gives both numbers
        // but not the record that was dropped. A section absent from the tree throws here and ends
        // the whole check.
        void Count(string section, int built)
        {
            var authored = ((Dictionary<string, object?>)tree[section]!).Count;
            if (built != authored)
            {
                problems.Add($"{section}: {authored} records authored, {built} built");
            }
        }

        Count("items", refs.Items.Count);
        Count("weapons", refs.Weapons.Count);
        Count("tools", refs.Tools.Count);
        Count("avatars", refs.Avatars.Count);
        Count("characters", refs.Characters.Count);
        Count("behaviours", refs.Behaviours.Count);
        Count("chests", refs.Chests.Count);
        Count("mines", refs.Mines.Count);
        Count("locations", refs.Locations.Count);
        Count("spots", refs.Spots.Count);
        Count("tasks", refs.Tasks.Count);
        Count("tomes", refs.Tomes.Count);
        Count("researches", refs.Researches.Count);
        Count("effects", refs.Effects.Count);
        Count("levels", refs.Levels.Count);
        Count("audio_views", refs.AudioViews.Count);
        Count("inventory_stack_views", refs.InventoryStackViews.Count);
        Count("death_animation_views", refs.DeathAnimationViews.Count);
        Count("actions", refs.Actions.Count);

        // Cuts the section off, so "scripts/abc" becomes "abc". With an empty waiting list nothing
        // is excused below.
        var waiting = _recordsWaitingForKeywords.Where(record => record.StartsWith("scripts/", StringComparison.Ordinal)).Select(record => record["scripts/".Length..]).ToHashSet();
        // Loots and scripts are both looked up among the built scripts, so they are compared by
        // name rather than through Count.
        foreach (var name in ((Dictionary<string, object?>)tree["loots"]!).Keys.Concat(((Dictionary<string, object?>)tree["scripts"]!).Keys))
        {
            if (!waiting.Contains(name) && !refs.Scripts.ContainsKey(name))
            {
                problems.Add($"scripts: '{name}' did not build");
            }
        }

        // A parse failure is excused only if the message holds a waiting name in its single
        // quotes; with the quotes, 'ab' does not match a message about 'abc'.
        problems.AddRange(world.Messages.Where(message => message.Contains("parse failed", StringComparison.Ordinal) && !waiting.Any(name => message.Contains($"'{name}'", StringComparison.Ordinal))));

        // Goes by the stack ids, not the view ids, so a stack without a view is found even when
        // the count of views is right.
        foreach (var stackId in ((Dictionary<string, object?>)tree["inventory_stacks"]!).Keys)
        {
            Attempt(problems, $"inventory_stacks: {stackId}", () => Assert.NotNull(refs.InventoryStackViews.Get<InventoryStackView>(stackId)));
        }

        MakeCreatures(world, problems);
        MakeChests(world, problems);
        MakeLocations(world, problems);
    }

    /// <summary>
    /// The delegate returns nothing, so the result has to go into the very dictionary passed in: it
    /// is emptied and refilled, not replaced.
    /// </summary>
    internal static void AsTheGameReadsIt(Dictionary<string, object?> tree)
    {
        tree.Clear();
        foreach (var (key, value) in ContentSet.Load(ContentFiles.Root).Tree)
        {
            tree[key] = value;
        }
    }

    /// <summary>
    /// Turns an exception into a finding and lets the caller's loop go on. A failed assertion
    /// inside the action is an exception too and ends up in the same list.
    /// </summary>
    private static void Attempt(List<string> problems, string what, Action make)
    {
        try
        {
            make();
        }
        catch (Exception e)
        {
            problems.Add($"{what}: {e.GetType().Name}: {e.Message}");
        }
    }

    private static void MakeCreatures(ShippedWorld world, List<string> problems)
    {
        var refs = world.References;
        var creatures = new CharacterCollection();
        // The collection starts from empty data and is local to this method, so the avatars made
        // here are not put into the world's own collection.
        creatures.AttachData("characters", new Dictionary<string, object?>());
        foreach (var avatar in refs.Avatars.Values.Cast<AvatarDescription>())
        {
            Attempt(problems, $"avatars: {avatar.Id}", () => creatures.CreateAvatar(avatar.Id, Vector3.Zero));
        }
    }

    private static void MakeChests(ShippedWorld world, List<string> problems)
    {
        var refs = world.References;
        foreach (var chestId in refs.Chests.Keys.Where(id => !_recordsWaitingForKeywords.Contains("chests/" + id)))
        {
            Attempt(problems, $"chests: {chestId}", () =>
            {
                // The three steps share one attempt, so a failure while creating, initialising or
                // unlocking is reported under the chest's id, and the later steps are skipped.
                var chest = ChestFactory.CreateChest(chestId);
                chest.Init();
                chest.Unlock();
            });
        }
    }

    private static void MakeLocations(ShippedWorld world, List<string> problems)
    {
        var refs = world.References;
        var map = world.MapModel;
        // Starts with no current location, the same state each successful round below leaves
        // behind.
        map.SetCurrentLocation(null);
        var opened = new HashSet<string>(StringComparer.Ordinal);
        foreach (var point in map.Description.Points.Values)
        {
            Attempt(problems, $"maps: point {point.Id}", () =>
            {
                var location = map.Locations.GetLocation(point.Id);
                // Noted before the location is entered, so one that throws on entering is reported
                // for its point and not a second time as unopened. The location's own id is kept,
                // because points are looked up by point id.
                opened.Add(location.Id);
                map.SetCurrentLocation(location);
                map.SetCurrentLocation(null);
            });
        }

        // If GetLocation throws for the only point that leads to a location, that location shows
        // up here as well as under its point.
        foreach (var locationId in refs.Locations.Keys.Where(id => !opened.Contains(id)))
        {
            problems.Add($"locations: {locationId}: no map point opens it");
        }
    }
}
