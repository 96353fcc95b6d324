using Vesk.ContentLint;

namespace Vesk.Tests.ContentLint;

/// <summary>
/// The lint over a small content set with one fault of each kind: every finding names the file the
/// record is authored in and the key inside it, in the form the content build prints.
/// </summary>
public class ContentLintFixtureTests
{
    private static readonly Lazy<ContentSet> _broken = new(() => ContentSet.Load(FixtureRoot("BrokenContent")));

    [Theory]
    [InlineData("references/avatars.json", "wolf.inventory", "no inventories record 'bag_of_nothing'")]
    [InlineData("references/avatars.json", "wolf.default_weapon", "no weapons record 'fangs'")]
    [InlineData("references/items.json", "bone.weapon", "the key is written twice; the game keeps the last one")]
    [InlineData("references/items.json", "bone.weapon", "no weapons record 'club'")]
    [InlineData("references/scripts.json", "howl.type", "no script keyword 'no_such_keyword'")]
    [InlineData("references.json", "trader.inventory", "no inventories record 'stall'")]
    public void A_broken_reference_is_reported_against_its_file_and_key(string file, string key, string message)
    {
        var problems = ContentChecks.Run(_broken.Value, LintOptions.ForGame()).Problems;
        Assert.Contains(new ContentProblem(file, key, message), problems);
    }

    [Fact]
    public void Every_finding_names_a_file_of_the_set_and_prints_as_a_build_error()
    {
        var content = _broken.Value;
        var problems = ContentChecks.Run(content, LintOptions.ForGame()).Problems;
        Assert.NotEmpty(problems);
        Assert.All(problems, problem => Assert.True(File.Exists(Path.Combine(content.Root, problem.File)), problem.ToString()));

        var line = new ContentProblem("references/avatars.json", "wolf.inventory", "no inventories record 'bag_of_nothing'").ToBuildError(content.Root);
        var expected = Path.Combine(content.Root, "references", "avatars.json") + ": error VESKCONTENT: wolf.inventory: no inventories record 'bag_of_nothing'";
        Assert.Equal(expected, line);
    }

    [Fact]
    public void A_pending_keyword_sets_its_record_apart_instead_of_failing_it()
    {
        var content = _broken.Value;
        var options = LintOptions.ForGame() with { Pending = new HashSet<string>(StringComparer.Ordinal) { "no_such_keyword" } };
        var report = ContentChecks.Run(content, options);
        Assert.DoesNotContain(report.Problems, problem => problem.Key == "howl.type");
        Assert.Equal(["inventory_stacks/bone", "scripts/howl"], report.WaitingRecords.Order(StringComparer.Ordinal));
    }

    private static string FixtureRoot(string name)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "tests", "Vesk.Tests", "ContentLint", "Fixtures", name);
            if (File.Exists(Path.Combine(candidate, "references.json")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException($"No content fixture '{name}' above {AppContext.BaseDirectory}");
    }
}
