/*
 * Runs the content checks over two faulty fixture sets and the shipped content, and compares the
 * problems they report. A set is loaded from a folder into a tree of nested dictionaries and
 * lists, then checked with the game's lint options. Tests that only read share one lazily loaded
 * set per fixture, while tests that edit the tree load their own. Expected problems are matched by
 * file, key and full message, so rewording a lint message breaks these tests.
 */
using Vesk.ContentLint;

namespace Vesk.Tests.ContentLint;

/// <summary>
/// The lint over a small content set with one fault of each kind: every finding names the file the
/// record is authored in and the key inside it, in the form the content build prints.
/// </summary>
public class ContentLintFixtureTests
{
    /// <summary>
    /// Loaded once and shared by all cases, so no test may change its tree.
    /// </summary>
    private static readonly Lazy<ContentSet> _broken = new(() => ContentSet.Load(FixtureRoot("BrokenContent")));

    private static readonly Lazy<ContentSet> _unreached = new(() => ContentSet.Load(FixtureRoot("UnreachedContent")));

    [Theory]
    [InlineData("references/avatars.json", "wolf.inventory", "no inventories record 'bag_of_nothing'")]
    [InlineData("references/avatars.json", "wolf.default_weapon", "no weapons record 'fangs'")]
    [InlineData("references/items.json", "bone.weapon", "the key is written twice; the game keeps the last one")]
    [InlineData("references/items.json", "bone.weapon", "no weapons record 'club'")]
    [InlineData("references/scripts.json", "howl.type", "no script keyword 'no_such_keyword'")]
    [InlineData("references.json", "trader.inventory", "no inventories record 'stall'")]
    [InlineData("references/scripts.json", "summon.avatar", "no avatars record 'dragon'")]
    [InlineData("references/scripts.json", "summon.position", "no placement rule 'behind' (\"edge\" or \"out_of_sight\")")]
    [InlineData("references/scripts.json", "mumble.text", "no line to say: the list is empty or missing")]
    [InlineData("references/scripts.json", "call_trader.event", "no map event 'trader_visit'")]
    [InlineData("references/scripts.json", "call_trader.tag", "no map event has the tag 'trader'")]
    [InlineData("references.json", "howl.path", "the engine makes no clip 'Sounds/howl_at_the_moon'")]
    [InlineData("references/locations.json", "den.buildings.furnitures[0].type", "'container', but builder_furnitures 'campfire' is a 'workbench'")]
    [InlineData("references/locations.json", "den.view.decors_places.pine_tree[0]", "a 'pine_tree' at (-58.5, -61) stands on the location's prebuilt buildings")]
    [InlineData("references/locations.json", "den.view.decors_places.stump[0]", "a 'stump' at (-61, -60.2) stands on the location's prebuilt buildings")]
    public void A_broken_reference_is_reported_against_its_file_and_key(string file, string key, string message)
    {
        var problems = ContentChecks.Run(_broken.Value, LintOptions.ForGame()).Problems;
        // The expected problem is a new object, so the match rests on value equality of all three
        // parts. Other problems in the set are allowed, because the fixture holds many faults at
        // once.
        Assert.Contains(new ContentProblem(file, key, message), problems);
    }

    [Fact]
    public void A_decoration_just_clear_of_a_prebuilt_piece_is_not_reported()
    {
        var problems = ContentChecks.Run(_broken.Value, LintOptions.ForGame()).Problems;
        // Index 1 is the neighbour of the reported entry 0 in both lists, so this guards the edge
        // of the overlap test against becoming too wide.
        Assert.DoesNotContain(problems, problem => problem.Key is "den.view.decors_places.pine_tree[1]" or "den.view.decors_places.stump[1]");
    }

    [Fact]
    public void Every_finding_names_a_file_of_the_set_and_prints_as_a_build_error()
    {
        var content = _broken.Value;
        var problems = ContentChecks.Run(content, LintOptions.ForGame()).Problems;
        // Needed because Assert.All passes on an empty collection, which would hide a lint that
        // finds nothing.
        Assert.NotEmpty(problems);
        Assert.All(problems, problem => Assert.True(File.Exists(Path.Combine(content.Root, problem.File)), problem.ToString()));

        var line = new ContentProblem("references/avatars.json", "wolf.inventory", "no inventories record 'bag_of_nothing'").ToBuildError(content.Root);
        // The record's file is written with forward slashes, but the printed path must use the
        // platform's separator, hence the separate segments. The rest follows the "file: error
        // CODE: text" form that build tools recognise.
        var expected = Path.Combine(content.Root, "references", "avatars.json") + ": error VESKCONTENT: wolf.inventory: no inventories record 'bag_of_nothing'";
        Assert.Equal(expected, line);
    }

    [Fact]
    public void A_pending_keyword_sets_its_record_apart_instead_of_failing_it()
    {
        var content = _broken.Value;
        // The copy made by "with" changes only the pending keywords. Records held up by such a
        // keyword move from the problems to WaitingRecords, listed as section and record name.
        var options = LintOptions.ForGame() with { Pending = new HashSet<string>(StringComparer.Ordinal) { "no_such_keyword" } };
        var report = ContentChecks.Run(content, options);
        Assert.DoesNotContain(report.Problems, problem => problem.Key == "howl.type");
        // One pending keyword holds back two records: the script whose type it is, and the bone
        // stack. Sorting makes the comparison independent of the order in which they were found.
        Assert.Equal(["inventory_stacks/bone", "scripts/howl"], report.WaitingRecords.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// These messages are constants because attribute arguments must be, and the assertions below
    /// use the same text.
    /// </summary>
    private const string NoGive = "nothing gives it: no 'task.give' runs before a letter has been reached";
    private const string NoRoll = "nothing rolls the traders' deals ('trader.roll_recipe' or 'trader.has_recipe'), so no deal is ever offered";
    /// <summary>
    /// Several assertions tolerate this message, since a letter can be given and activated properly
    /// and still have nothing placed that counts its task.
    /// </summary>
    private const string TaskNotCounted = "nothing placed counts 'gather' of 'tree', so it never ends";
    private const string NoWear = "gives armour but does not carry the tag 'armor', so hits never wear it";

    /// <summary>
    /// The letters form a chain: the third waits for the unsent one, whose condition never holds,
    /// so each gets its own message naming the link that is missing.
    /// </summary>
    [Theory]
    [InlineData("references/tasks.json", "second_letter", "nothing activates it: no 'task.activate' names 'second_letter' and no location places the ravencage")]
    [InlineData("references/tasks.json", "third_letter", "it waits for 'unsent_letter', which is never reached")]
    [InlineData("references/tasks.json", "unsent_letter", "its condition never holds, so nothing gives it")]
    [InlineData("references.json", "recipes", NoRoll)]
    [InlineData("references/inventory_stacks.json", "bomb", "nothing gives it")]
    [InlineData("references/inventory_stacks.json", "cap.tags", NoWear)]
    [InlineData("references/inventory_stacks.json", "plate.type", "gives armour but is no durability stack, so hits never wear it")]
    public void A_rule_the_content_never_meets_is_reported(string file, string key, string message)
    {
        var problems = ContentChecks.Run(_unreached.Value, LintOptions.ForGame()).Problems;
        Assert.Contains(new ContentProblem(file, key, message), problems);

        // What meets its rule is left alone: the letter given and activated at the start, the worn vest.
        Assert.DoesNotContain(problems, problem => problem.Key is "vest.tags" or "vest.type" || (problem.Key == "first_letter" && problem.Message != TaskNotCounted));
    }

    [Fact]
    public void The_raven_cage_and_a_roll_reach_the_letters_and_the_deals_and_a_give_only_in_a_reward_reaches_nothing()
    {
        // Loads a private copy, because the edits below would otherwise leak into the shared set
        // and the other cases.
        var content = ContentSet.Load(FixtureRoot("UnreachedContent"));
        var init = (List<object?>)((Dictionary<string, object?>)content.Tree["scripts"]!)["game.init"]!;
        // One roll of the traders' deals in the start script is enough to clear the finding on the
        // recipes.
        init.Add(new Dictionary<string, object?> { ["type"] = "trader.roll_recipe" });
        // Replaces the whole locations section with a single home containing the raven cage, which
        // counts as activating the second letter without any 'task.activate'.
        content.Tree["locations"] = new Dictionary<string, object?>
        {
            ["home"] = new Dictionary<string, object?>
            {
                ["buildings"] = new Dictionary<string, object?> { ["furnitures"] = new List<object?> { new Dictionary<string, object?> { ["type"] = "collection", ["id"] = "ravencage" } } },
            },
        };
        var problems = ContentChecks.Run(content, LintOptions.ForGame()).Problems;
        Assert.DoesNotContain(problems, problem => problem.Key == "second_letter" && problem.Message != TaskNotCounted);
        Assert.DoesNotContain(new ContentProblem("references.json", "recipes", NoRoll), problems);
        Assert.DoesNotContain(new ContentProblem("references/inventory_stacks.json", "bomb", "nothing gives it"), problems);
        // The edits must not hide the real gap: the unsent letter is still unreachable, so the
        // third still waits.
        Assert.Contains(new ContentProblem("references/tasks.json", "third_letter", "it waits for 'unsent_letter', which is never reached"), problems);

        // The first letter's reward gives the next ones, but nothing gives the first.
        init.RemoveAt(0);
        // The first action of the start script is gone, while the roll appended at the end stays.
        // The letters now have gives only inside rewards that cannot be earned, so the first and
        // second are both reported.
        problems = ContentChecks.Run(content, LintOptions.ForGame()).Problems;
        Assert.Contains(new ContentProblem("references/tasks.json", "first_letter", NoGive), problems);
        Assert.Contains(new ContentProblem("references/tasks.json", "second_letter", NoGive), problems);
    }

    [Fact]
    public void A_speech_line_without_an_english_text_and_a_map_event_that_is_there_are_told_apart()
    {
        // Uses the shipped content because the event, its tag and the first speech line must
        // really exist there. It is loaded afresh since two records are added to it.
        var content = ContentSet.Load(ContentFiles.Root);
        var scripts = (Dictionary<string, object?>)content.Tree["scripts"]!;
        scripts["lint.call"] = RawJsonNode("""{"type": "event.trigger", "event": "trader_visit", "tag": "trader"}""");
        scripts["lint.say"] = RawJsonNode("""{"type": "speech", "text": ["speech.wolf.growl", "speech.no_such_line"]}""");

        var problems = ContentChecks.Run(content, LintOptions.ForGame()).Problems;

        // Asks the set where scripts are authored, because the added records exist only in memory
        // and are reported against that section's file.
        var file = content.FileOf("scripts");
        Assert.Contains(new ContentProblem(file, "lint.say.text[1]", "no text for 'speech.no_such_line' in Langs/LangEn.json"), problems);
        // The prefix covers every key under the event record, so neither its event nor its tag may
        // be reported.
        Assert.DoesNotContain(problems, problem => problem.Key.StartsWith("lint.call", StringComparison.Ordinal) || problem.Key == "lint.say.text[0]");
    }

    /// <summary>
    /// Parses into the same dictionary shape the loaded tree uses, so the result can be inserted
    /// into it directly.
    /// </summary>
    private static Dictionary<string, object?> RawJsonNode(string json) => Vesk.Content.Raw.RawJson.ParseObject(json);

    private static string FixtureRoot(string name)
    {
        // Climbs from the folder of the test binaries towards the root until the source tree's
        // fixture appears, so it does not depend on how deep the build output lies.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "tests", "Vesk.Tests", "ContentLint", "Fixtures", name);
            // Looks for references.json and not just the folder, so a folder without content is
            // passed over and the search goes on upwards.
            if (File.Exists(Path.Combine(candidate, "references.json")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException($"No content fixture '{name}' above {AppContext.BaseDirectory}");
    }
}
