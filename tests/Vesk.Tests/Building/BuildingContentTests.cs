/*
 * Cross-checks the shipped building records against each other and against the sprites, sounds and
 * language files they refer to. The record tests read typed descriptions from Refs and go to the
 * raw nodes for sections or keys where the test needs the plain data. Two tests gather every
 * problem into a list before asserting, so one run reports all broken records. The last test needs
 * no shipped record: it builds a small location node, alters one key and expects the constructor
 * to reject it.
 */
using Vesk.Building;
using Vesk.Content.Raw;
using Vesk.Tests.Content;
using Vesk.Tests.ContentLint;
using Vesk.Tests.World;
using Vesk.World.Locations;

namespace Vesk.Tests.Building;

/// <summary>
/// The shipped building records: every name they point to exists, every term has a text in all seven
/// languages, and a location whose grid or prebuilt buildings do not fit fails on load, by name.
/// </summary>
public class BuildingContentTests : WorldTestWorld
{
    /// <summary>
    /// Suffixes of the language file names: En selects LangEn.json. A language added to the game is
    /// checked only once its code stands here.
    /// </summary>
    private static readonly string[] _languages = ["En", "Ru", "Ge", "Sp", "Po", "It", "Fr"];

    [Fact]
    public void Every_building_record_names_only_what_exists()
    {
        var problems = new List<string>();
        var stacks = Refs.GetNode("inventory_stacks")!;
        var items = Refs.GetNode("items")!;
        var inventories = Refs.GetNode("inventories")!;
        // A stack id has to exist twice, as a stack and as an item; one without the other is
        // reported. The first argument says which record held the id.
        void Stack(string where, string id)
        {
            if (!stacks.ContainsKey(id) || !items.ContainsKey(id))
            {
                problems.Add($"{where}: no stack '{id}'");
            }
        }

        void Inventory(string where, string id)
        {
            if (!inventories.ContainsKey(id))
            {
                problems.Add($"{where}: no inventory '{id}'");
            }
        }

        foreach (var recipe in Refs.WorkbenchRecipes.Values.Cast<WorkbenchRecipeDescription>())
        {
            Stack("workbench_recipes/" + recipe.Id + ".price", recipe.Price.StackID);
            Stack("workbench_recipes/" + recipe.Id + ".reward", recipe.Reward.StackID);
            // The second stack of a recipe is optional, so null is not a problem.
            if (recipe.Second is { } second)
            {
                Stack("workbench_recipes/" + recipe.Id + ".second", second.StackID);
            }
        }

        foreach (var bench in Refs.Workbenches.Values.Cast<WorkbenchDescription>())
        {
            Inventory("workbenches/" + bench.Id, bench.InputInventory);
            Inventory("workbenches/" + bench.Id, bench.OutputInventory);
            // Recipes map a recipe id to its time. Both an unknown id and a time of zero or less
            // are reported.
            problems.AddRange(bench.Recipes.Where(pair => !Refs.WorkbenchRecipes.ContainsKey(pair.Key) || pair.Value <= 0)
                .Select(pair => $"workbenches/{bench.Id}: recipe '{pair.Key}' is missing or takes no time"));
            // Fuel benches carry a third inventory, and the keys of their fuel table are stack ids
            // to be checked like prices.
            if (bench is FuelWorkbenchDescription fire)
            {
                Inventory("workbenches/" + bench.Id, fire.FuelInventory);
                foreach (var fuel in fire.Fuel.Keys)
                {
                    Stack("workbenches/" + bench.Id + ".fuel", fuel);
                }
            }
        }

        foreach (var piece in Refs.BuilderFurnitures.Values.Cast<FurnitureBuildingDescription>())
        {
            // The conditions on the last two cases select just the broken references. A piece
            // whose workbench or collection exists matches no case and passes on to the view
            // check, as does a kind with nothing to look up.
            switch (piece)
            {
                case ContainerFurnitureBuildingDescription box:
                    Inventory("builder_furnitures/" + piece.Id, box.Inventory);
                    break;
                case WorkbenchFurnitureBuildingDescription bench when !Refs.Workbenches.ContainsKey(bench.Workbench):
                    problems.Add($"builder_furnitures/{piece.Id}: no workbench '{bench.Workbench}'");
                    break;
                case CollectionFurnitureBuildingDescription cage when !Refs.BuilderCollections.ContainsKey(cage.Collection):
                    problems.Add($"builder_furnitures/{piece.Id}: no collection '{cage.Collection}'");
                    break;
            }

            // Views have no separate link from the piece: the view record must carry the same id.
            if (!Refs.FurnitureViews.ContainsKey(piece.Id))
            {
                problems.Add($"builder_furnitures/{piece.Id}: no furniture view");
            }
        }

        foreach (var cage in Refs.BuilderCollections.Values.Cast<BuildingCollectionDescription>())
        {
            foreach (var (item, _) in cage.Collections)
            {
                Stack("builder_collections/" + cage.Id, item);
            }
        }

        // Floors and walls both hold a list of grades, and each grade is looked up in the views by
        // its own id rather than by that of its parent.
        var grades = Refs.BuilderFoundaments.Values.Concat(Refs.BuilderWalls.Values).Cast<GradeableBuildingDescription>().SelectMany(kind => kind.Grades).Cast<GradeDescription>();
        problems.AddRange(grades.Where(grade => !Refs.GradesViews.ContainsKey(grade.Id)).Select(grade => $"builder_grades/{grade.Id}: no grade view"));

        var sprites = ShippedContentLintTests.SpriteKeys();
        var sounds = Refs.GetNode("audio_views")!;
        foreach (var view in Refs.GradesViews.Values.Concat(Refs.FurnitureViews.Values).Cast<StructureView>())
        {
            // The view's type decides which section its base_stucture must be found in. Any other
            // type gives null, which skips the lookup.
            var section = view.StructureType switch
            {
                StructureType.Foundation => Refs.BuilderFoundaments,
                StructureType.Wall => Refs.BuilderWalls,
                StructureType.Furniture => Refs.BuilderFurnitures,
                _ => null,
            };
            if (section != null && !section.ContainsKey(view.BaseStucture))
            {
                problems.Add($"view {view.Id}: base_stucture '{view.BaseStucture}' is not a {view.StructureType}");
            }

            // An empty sprite name means none is set and is allowed; a name that is given must
            // exist.
            if (view.Sprite.Length > 0 && !sprites.Contains(view.Sprite))
            {
                problems.Add($"view {view.Id}: no sprite '{view.Sprite}'");
            }

            // Three of the sound fields are lists and LootSound is a single name, so it is
            // appended to be filtered with the rest. Empty names are skipped.
            problems.AddRange(view.BuildSound.Concat(view.UpgradeSound).Concat(view.DestroySound).Append(view.LootSound)
                .Where(sound => sound.Length > 0 && !sounds.ContainsKey(sound))
                .Select(sound => $"view {view.Id}: no sound '{sound}'"));
        }

        // The message joins all problems, one per line, so that a failure names each record to
        // mend.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// A piece the player crafts is placed from the bags: placing it takes that one item (not its materials a
    /// second time) and picking it up gives the item back, so it can be set down elsewhere.
    /// </summary>
    [Fact]
    public void Every_pickable_piece_is_crafted_costs_its_item_to_place_and_gives_it_back_when_picked_up()
    {
        var stacks = Refs.GetNode("inventory_stacks")!;
        var records = Refs.GetNode("builder_furnitures")!;
        // A piece counts as crafted when a stack of the same id exists and carries the furniture
        // tag.
        var crafted = Refs.BuilderFurnitures.Keys.Where(id => stacks.TryGetValue(id, out var value) && value is Dictionary<string, object?> stack && stack.GetStringList("tags").Contains("furniture")).ToList();
        // Every piece a player may pick up again is one he can make: the prebuilt-only ones are not pickable.
        var pickable = Refs.BuilderFurnitures.Values.Cast<FurnitureBuildingDescription>().Where(piece => !records.GetNode(piece.Id)!.GetBool("not_pickable", false)).Select(piece => piece.Id);
        // Sorting both sides makes this a comparison of sets in both directions: a pickable piece
        // without a tagged stack fails, and so does a tagged stack whose piece is not pickable.
        Assert.Equal(pickable.Order(StringComparer.Ordinal), crafted.Order(StringComparer.Ordinal));
        var researches = Refs.GetNode("researches")!;
        // Each crafted piece needs at least one research whose recipe view shows it; missing nodes
        // on the way count as no match.
        Assert.All(crafted, id => Assert.Contains(researches.Values.OfType<Dictionary<string, object?>>(), research => research.GetNode("recipe")?.GetNode("view")?.GetString("item_id", string.Empty) == id));
        foreach (var id in crafted)
        {
            var piece = Refs.BuilderFurnitures.Get<FurnitureBuildingDescription>(id)!;
            var price = piece.Build.Price.GetEntries<Vesk.Content.Prices.StackPriceEntry>().Select(entry => (entry.Stack, entry.Amount));
            // The stack price must be a single entry, one item of the piece's own id. A material
            // added beside it would fail here.
            Assert.Equal([(id, 1)], price);
            // Read from the raw remove script. An action without a stack or amount turns into an
            // empty id or 0, which cannot equal the expected pair, and an extra action fails as
            // well.
            var refund = records.GetNode(id)!.GetNode("remove")!.GetNodeList("script").Select(action => (action!.GetString("stack", string.Empty), action!.GetInt("amount", 0)));
            Assert.Equal([(id, 1)], refund);
        }
    }

    [Fact]
    public void Every_building_term_has_a_text_in_all_seven_languages()
    {
        // Terms come from the structure views and the collection views. Empty ones are optional
        // fields and are dropped, and a term shared by several views is checked once.
        var terms = Refs.GradesViews.Values.Concat(Refs.FurnitureViews.Values).Cast<StructureView>()
            .SelectMany(view => new[] { view.Name, view.Description, view.RequirementString, view.MaxCountString })
            .Concat(Refs.BuilderCollections.Values.Cast<BuildingCollectionDescription>().SelectMany(cage => new[] { cage.View.Name, cage.View.Description }))
            .Where(term => term.Length > 0)
            .Distinct()
            .ToList();
        // Without any terms the loop below would find nothing missing and the test would pass
        // unchecked.
        Assert.NotEmpty(terms);
        var missing = new List<string>();
        foreach (var code in _languages)
        {
            var texts = RawJson.ParseObject(File.ReadAllText(Path.Combine(ContentFiles.Root, "Langs", $"Lang{code}.json")));
            // An absent key reads as an empty string, so a missing text and one of spaces alone
            // are reported alike.
            missing.AddRange(terms.Where(term => texts.GetString(term, string.Empty).Trim().Length == 0).Select(term => $"Lang{code}: {term}"));
        }

        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    /// <summary>
    /// Each change breaks one rule: 12 chunks deep against 10 wide, a border of 20 on 10 chunks, a
    /// wall on corner cell (2, 2), a floor at column 28 where the last is 27, and furniture on row
    /// -1.
    /// </summary>
    [Theory]
    [InlineData("\"chunks_count_z\": 12", "deeper than it is wide")]
    [InlineData("\"grid_border\": 20", "the chunks leave no room")]
    [InlineData("\"buildings\": {\"walls\": [{\"id\": \"wood_wall\", \"position\": [2, 2]}]}", "wall 'wood_wall' at (2, 2)")]
    [InlineData("\"buildings\": {\"foundaments\": [{\"id\": \"wood_floor\", \"position\": [28, 0]}]}", "foundament 'wood_floor' at (28, 0) lies outside its 28 x 28 grid")]
    [InlineData("\"buildings\": {\"furnitures\": [{\"type\": \"decoration\", \"id\": \"spike_trap\", \"position\": [0, -1]}]}", "furniture 'spike_trap' at (0, -1)")]
    public void A_location_whose_grid_does_not_fit_fails_on_load_with_its_name(string change, string problem)
    {
        // The base record that the cases alter. Keep it valid, or a case could fail for a reason
        // other than its own change.
        var node = RawJson.ParseObject("""
            {"noise": {"a": {}, "b": {}, "c": {}}, "chunk_res": 16, "chunk_scale": 16, "chunks_count_x": 10, "chunks_count_z": 10,
             "chunk_grid_size": 4, "grid_border": 2, "chunk_border": 1,
             "view": {"layer_0_scale": [1, 1], "layer_1_scale": [1, 1], "layer_2_scale": [1, 1], "layer_wet_scale": [1, 1], "layer_mix_scale": [1, 1], "grass_scale": [1, 1]}}
            """);
        // The fragment is wrapped in braces to make it an object; its keys replace those of the
        // base record or are added to it.
        foreach (var (key, value) in RawJson.ParseObject("{" + change + "}"))
        {
            node[key] = value;
        }

        var failure = Assert.Throws<FormatException>(() => new LocationDescription("marsh", node));
        // The location id opens the message, so a load failure can be traced to its record.
        Assert.StartsWith("Location 'marsh': ", failure.Message, StringComparison.Ordinal);
        Assert.Contains(problem, failure.Message, StringComparison.Ordinal);
    }
}
