/*
 * Runs the shipped content through the real models to show that its entries fit together. Some
 * tests read descriptions and language files directly, while others open locations, create
 * creatures or run the start script. Each test begins with a new game from the constructor, with
 * the player inside home. Many checks loop over whatever the content holds, so new points,
 * avatars, events and spots are covered without a change here, whereas checks that name ids or
 * counts must follow the content.
 */
using System.Numerics;
using Vesk.Content.Raw;
using Vesk.Engine.Rendering;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.World;
using Vesk.World.Behaviours;
using Vesk.World.Locations;
using Vesk.World.Map;
using Vesk.Models.Behaviours;

namespace Vesk.Tests.World;

/// <summary>The shipped world content: every point opens, every creature is made, every behaviour runs.</summary>
public class WorldContentTests : WorldTestWorld
{
    /// <summary>
    /// Each entry is the ending of a language file's name, so "En" reads LangEn.json. A further
    /// language is checked only once it is listed here.
    /// </summary>
    private static readonly string[] _languages = ["En", "Fr", "Ge", "It", "Po", "Ru", "Sp"];

    public WorldContentTests()
    {
        NewGame();
    }

    [Fact]
    public void A_new_game_reaches_the_first_letter_the_traders_deals_and_the_armour_wear()
    {
        // NewGame creates the player and the map but does not run the start script, so the test
        // evaluates it before looking at the first task.
        WorldServices.Refs.Scripts["game.init"].Eval(WorldServices.DefaultContext());
        Assert.Equal(Vesk.Models.Progression.TaskStatus.Available, Player.Tasks.Tasks.Single(task => task.Id == "first_wood").Status);

        // The raven cage stands at home, where its journal takes up the letters given.
        Assert.Contains(Map.Locations.GetLocation("home").Description.Furnitures, placed => placed.Id == "ravencage");

        // The glade's trader offers three different deals of the list as soon as the glade is built;
        // the traders hold three of the four at a time, and the bomb comes up among them.
        Map.Locations.GetLocation("glade");
        var deals = Player.Traders.Description.Recipes.Keys.ToList();
        Assert.Equal(["berries_for_root", "meat_for_water", "stone_for_bomb", "wood_for_stone"], deals.Order(StringComparer.Ordinal));
        var offered = Player.Traders.Traders.Select(trader => trader.RecipeId).ToList();
        // Three distinct ids show both that three deals are on offer and that none is offered
        // twice.
        Assert.Equal(3, offered.Distinct(StringComparer.Ordinal).Count());
        Assert.All(offered, id => Assert.Contains(id, deals));
        var seen = new HashSet<string>(offered, StringComparer.Ordinal);
        // Three of four deals show at a time, so the bomb may be missing at first. The limit of 20
        // rolls turns a deal that never comes up into a failed assertion instead of an endless
        // loop.
        for (var roll = 0; roll < 20 && !seen.Contains("stone_for_bomb"); roll++)
        {
            Player.Traders.RollRecipes();
            seen.UnionWith(Player.Traders.Traders.Select(trader => trader.RecipeId));
        }

        Assert.Contains("stone_for_bomb", seen);

        // Worn leather is what a hit wears: the armour the player starts in, and a cap put on.
        Assert.True(Player.Character.Equip.AddStack(InventoryStackFactory.Create("leather_cap")));

        // Sorting by id keeps the check independent of the order in which the armour was put on.
        Assert.Equal(
            ["leather_armor", "leather_cap"],
            Player.Character.Equip.GetStacks<DurabilityInventoryStack>("armor").Select(stack => stack.Id).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_map_has_a_home_an_enemy_house_and_events_of_every_kind()
    {
        var map = Map.Description;
        Assert.True(map.Points.ContainsKey("home"));
        Assert.True(map.Points.Count >= 5);
        Assert.Contains(map.Points.Values, point => point.IsEnemyHouse);
        // Distinct keeps the order of first appearance, so this fixes the order in which the event
        // types first occur as well as the set of them.
        Assert.Equal(["simple", "energy_easy", "energy_hard"], map.Events.Values.Select(mapEvent => mapEvent.Type).Distinct());
        Assert.All(map.Events.Values, mapEvent => Assert.All(mapEvent.Points, id => Assert.True(map.Points.ContainsKey(id))));
        // The speeds and the seconds per energy point are divisors in the travel time and boost
        // price, so none may be zero.
        Assert.True(map.Min_speed > 0 && map.Max_speed > map.Min_speed && map.SecondsPerEnergy > 0);
    }

    [Fact]
    public void Every_point_opens_its_location_with_what_its_description_asks_for()
    {
        // Leaves home first, so that every pass of the loop enters its location from the open map
        // and returns there.
        Map.SetCurrentLocation(null);
        foreach (var point in Map.Description.Points.Values)
        {
            var location = Map.Locations.GetLocation(point.Id);
            Assert.Equal(point.Location!.Id, location.Id);
            Assert.Equal(LocationModel.StatusActive, location.Status);
            Map.SetCurrentLocation(location);
            Map.SetCurrentLocation(null);
        }

        // The loop has opened each location by now, so Find can look them up for checks on their
        // contents.
        Assert.Contains(Map.Locations.Find("forest")!.Characters, creature => creature.Avatar!.Id == "wolf");
        Assert.NotEmpty(Map.Locations.Find("quarry")!.Mines);
        Assert.NotEmpty(Map.Locations.Find("forest")!.Chests);
        Assert.Equal(4, ((Vesk.Building.Model.BuilderModel)Map.Locations.Find("home")!.BuilderModel).Furnitures.Count);
    }

    [Fact]
    public void Every_avatar_is_made_and_its_behaviour_survives_a_minute_of_updates()
    {
        // The creatures get a collection over an empty dictionary of their own, which keeps them
        // out of the game's save document.
        var creatures = new CharacterCollection();
        creatures.AttachData("characters", new Dictionary<string, object?>());
        var system = new BehaviourSystem();
        // Puts the player about 4.2 units from the origin, where all the creatures are made.
        Player.Character.SetPosition(new Vector3(3, 0, 3), false);
        foreach (var avatar in Refs.Avatars.Values.Cast<AvatarDescription>())
        {
            var creature = creatures.CreateAvatar(avatar.Id, Vector3.Zero);
            Scene.Characters.Add(creature);
            // An avatar without a behaviour is not given to the system, but it stays in the scene
            // and its actions are still updated below.
            if (!string.IsNullOrEmpty(avatar.Behaviour))
            {
                Assert.Equal(Refs.Behaviours.Get<BehaviourDescription>(avatar.Behaviour)!.StartStateName, creature.Behaviour.CurrentStateName);
                system.Add(creature);
            }

            Assert.NotEmpty(avatar.View.DeathAnimations);
        }

        // 600 steps of 0.1 seconds make the minute. Nothing is asserted here: the test passes if
        // no update throws. Adding to or removing from the scene's list during the inner loop
        // would throw too.
        for (var i = 0; i < 600; i++)
        {
            system.Update(0.1);
            foreach (var creature in Scene.Characters)
            {
                creature.Actions.Peek().Update(0.1);
            }
        }
    }

    [Fact]
    public void Every_term_the_world_content_names_has_a_text_in_every_language()
    {
        var terms = new List<string>();
        foreach (var point in Map.Description.Points.Values)
        {
            terms.Add(point.View.NameTerm);
            terms.Add(point.View.LockTerm);
        }

        terms.AddRange(Map.Description.Events.Values.Select(mapEvent => mapEvent.Name));
        terms.AddRange(Refs.Avatars.Values.Cast<AvatarDescription>().Select(avatar => avatar.View.Name));
        foreach (var spot in Refs.Spots.Values.Cast<Vesk.Models.Progression.SpotDescription>())
        {
            for (var i = 1; i <= spot.HintsCount; i++)
            {
                // Hints are numbered from 1 with two digits, so a spot with two hints needs the
                // texts ending in .01.text and .02.text.
                terms.Add($"spot.{spot.Id}.{i:00}.text");
            }
        }

        foreach (var language in _languages)
        {
            var texts = RawJson.ParseObject(File.ReadAllText(Path.Combine(ContentFiles.Root, "Langs", $"Lang{language}.json")));
            // The message names the term and the language, since one test covers every combination
            // of them.
            Assert.All(terms, term => Assert.False(string.IsNullOrWhiteSpace(texts.GetString(term)), $"{term} in {language}"));
        }
    }

    [Fact]
    public void An_enemy_house_name_is_a_format_for_the_enemys_name()
    {
        var texts = RawJson.ParseObject(File.ReadAllText(Path.Combine(ContentFiles.Root, "Langs", "LangEn.json")));
        // Single also demands that the map has exactly one enemy house.
        var camp = Map.Description.Points.Values.Single(point => point.IsEnemyHouse);
        Assert.Contains("{0}", texts.GetString(camp.View.NameTerm), StringComparison.Ordinal);
    }

    [Fact]
    public void Avatar_looks_read_their_colours_and_templates()
    {
        var wolf = Refs.Avatars.Get<AvatarDescription>("wolf")!.View;
        // Colour channels from 0 to 255 are read as fractions of 1, so 200 becomes about 0.784 and
        // 40 about 0.157.
        Assert.Equal(new Color(200 / 255f, 40 / 255f, 40 / 255f, 1f), wolf.ColorHpBar);
        Assert.Equal(2, wolf.PrefabsLocation.Count);
        Assert.Equal([4f, 9f], wolf.AgressionSoundTime);
        Assert.Equal(default, Refs.Avatars.Get<AvatarDescription>("trader")!.View.ColorHp);
        Assert.True(Refs.DeathAnimationViews.ContainsKey("fall_b"));
    }
}
