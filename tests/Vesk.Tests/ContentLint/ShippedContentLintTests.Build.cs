using System.Numerics;
using Vesk.App.Data;
using Vesk.Models.Chests;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.World;
using Vesk.Tests.Content;
using Vesk.Tests.World;

namespace Vesk.Tests.ContentLint;

/// <summary>Every record of the shipped data builds, and every creature, chest and location is made once.</summary>
public partial class ShippedContentLintTests : WorldTestWorld
{
    public ShippedContentLintTests()
        : base(AsTheGameReadsIt)
    {
        NewGame();

        // The day clock comes with the world's time keywords; the night stash only needs an hour to read.
        Vesk.Foundation.QoInjector.Bind<IDayClock>(new NoonClock());
    }

    [Fact]
    public void Every_record_builds_and_every_creature_chest_and_location_is_made_once()
    {
        var tree = Tree.Value;
        var problems = new List<string>();
        void Count(string section, int built)
        {
            var authored = ((Dictionary<string, object?>)tree[section]!).Count;
            if (built != authored)
            {
                problems.Add($"{section}: {authored} records authored, {built} built");
            }
        }

        Count("items", Refs.Items.Count);
        Count("weapons", Refs.Weapons.Count);
        Count("tools", Refs.Tools.Count);
        Count("avatars", Refs.Avatars.Count);
        Count("characters", Refs.Characters.Count);
        Count("behaviours", Refs.Behaviours.Count);
        Count("chests", Refs.Chests.Count);
        Count("mines", Refs.Mines.Count);
        Count("locations", Refs.Locations.Count);
        Count("spots", Refs.Spots.Count);
        Count("tasks", Refs.Tasks.Count);
        Count("tomes", Refs.Tomes.Count);
        Count("researches", Refs.Researches.Count);
        Count("effects", Refs.Effects.Count);
        Count("levels", Refs.Levels.Count);
        Count("audio_views", Refs.AudioViews.Count);
        Count("inventory_stack_views", Refs.InventoryStackViews.Count);
        Count("death_animation_views", Refs.DeathAnimationViews.Count);
        Count("actions", Refs.Actions.Count);

        var waiting = RecordsWaitingForKeywords.Where(record => record.StartsWith("scripts/", StringComparison.Ordinal)).Select(record => record["scripts/".Length..]).ToHashSet();
        foreach (var name in ((Dictionary<string, object?>)tree["loots"]!).Keys.Concat(((Dictionary<string, object?>)tree["scripts"]!).Keys))
        {
            if (!waiting.Contains(name) && !Refs.Scripts.ContainsKey(name))
            {
                problems.Add($"scripts: '{name}' did not build");
            }
        }

        problems.AddRange(Logged.Where(message => message.Contains("parse failed", StringComparison.Ordinal) && !waiting.Any(name => message.Contains($"'{name}'", StringComparison.Ordinal))));

        foreach (var stackId in ((Dictionary<string, object?>)tree["inventory_stacks"]!).Keys)
        {
            Attempt(problems, $"inventory_stacks: {stackId}", () => Assert.NotNull(Refs.InventoryStackViews.Get<InventoryStackView>(stackId)));
        }

        MakeCreatures(problems);
        MakeChests(problems);
        MakeLocations(problems);
        Assert.True(problems.Count == 0, Report("records that do not build or cannot be made", problems));
    }

    private static void AsTheGameReadsIt(Dictionary<string, object?> tree)
    {
        tree.Clear();
        foreach (var (key, value) in VeskRefsParser.ReadJsonTree(ContentFiles.Root))
        {
            tree[key] = value;
        }
    }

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

    private void MakeCreatures(List<string> problems)
    {
        var creatures = new CharacterCollection();
        creatures.AttachData("characters", new Dictionary<string, object?>());
        foreach (var avatar in Refs.Avatars.Values.Cast<AvatarDescription>())
        {
            Attempt(problems, $"avatars: {avatar.Id}", () => creatures.CreateAvatar(avatar.Id, Vector3.Zero));
        }
    }

    private void MakeChests(List<string> problems)
    {
        foreach (var chestId in Refs.Chests.Keys.Where(id => !RecordsWaitingForKeywords.Contains("chests/" + id)))
        {
            Attempt(problems, $"chests: {chestId}", () =>
            {
                var chest = ChestFactory.CreateChest(chestId);
                chest.Init();
                chest.Unlock();
            });
        }
    }

    private void MakeLocations(List<string> problems)
    {
        Map.SetCurrentLocation(null);
        var opened = new HashSet<string>(StringComparer.Ordinal);
        foreach (var point in Map.description.Points.Values)
        {
            Attempt(problems, $"maps: point {point.Id}", () =>
            {
                var location = Map.locations.GetLocation(point.Id);
                opened.Add(location.Id);
                Map.SetCurrentLocation(location);
                Map.SetCurrentLocation(null);
            });
        }

        foreach (var locationId in Refs.Locations.Keys.Where(id => !opened.Contains(id)))
        {
            problems.Add($"locations: {locationId}: no map point opens it");
        }
    }

    private sealed class NoonClock : IDayClock
    {
        public double daytimeHour => 12;

        public double tsNow => Start;
    }
}
