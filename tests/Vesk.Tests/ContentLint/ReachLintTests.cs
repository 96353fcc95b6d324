using System.Text.Json;
using System.Text.Json.Nodes;
using Vesk.ContentLint;
using Vesk.Tests.Content;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.ContentLint;

/// <summary>
/// The shipped content with one thing taken away at a time: the lint then finds the piece no player can
/// get, the dialog nobody opens or nobody makes, the flag nothing raises, the map point the notices pan
/// to, the killer the death dialog cannot name and the text the code shows, each by file and key.
/// </summary>
[Collection(InjectorCollection.Name)]
public sealed class ReachLintTests
{
    [Theory]
    [InlineData("references/researches.json", "remove:workbench", "references/building/furnitures.json", "workbench.build.price", "nothing (recipe, offer, loot, workbench) gives its price 'workbench'")]
    [InlineData("references/researches.json", "remove:workbench", "references/building/workbenches.json", "workbench", "no furniture a player can get works as this workbench")]
    [InlineData("references/building/collections.json", "letter", "references/building/collections.json", "ravencage.reward[2].dialog", "the game makes no dialog 'letter'")]
    [InlineData("references/building/collections.json", "letter", "references/scripts.json", "message", "the game makes the dialog 'message' for scripts, and no script opens it")]
    [InlineData("references/locations.json", "remove:camp.scripts.enter", "references/locations.json", "home.scripts.update.if.conditions[1].first.resource", "the resource 'nightguest_notify' is read here and nothing writes it")]
    [InlineData("references/locations.json", "remove:ruins_01.scripts.leave", "references/resources.json", "ruins_02_notified", "the game reads this flag and nothing in the content writes it")]
    [InlineData("references/behaviours.json", "remove:hunter.states._any_.spawn", "references/behaviours.json", "hunter.states.stalk", "nothing switches to it, so it is never entered")]
    [InlineData("references/maps.json", "remove:0.points.ruins_02", "references/maps.json", "0.points.ruins_02", "the game names this map point")]
    [InlineData("Langs/LangEn.json", "remove:avatar.wolf.name", "references/avatars.json", "wolf.view.name", "the death dialog names the killer by 'avatar.wolf.name', and Langs/LangEn.json has no text for it")]
    [InlineData("references/audio_views.json", "remove:explosion_wall1", "references/building/grades.json", "wood_wall.level", "a wall of this grade blown up plays 'explosion_wall1'")]
    [InlineData("Langs/LangEn.json", "remove:ui.night_guest.title", "Langs/LangEn.json", "ui.night_guest", "no text 'ui.night_guest.title' in Langs/LangEn.json")]
    public void What_a_player_cannot_reach_is_reported_by_file_and_key(string edited, string edit, string file, string key, string message)
    {
        using var folder = new TestSupport.TempFolder();
        Copy(ContentFiles.Root, folder.Path);
        Edit(Path.Combine(folder.Path, edited), edit);

        var problems = ContentChecks.Run(ContentSet.Load(folder.Path), LintOptions.ForGame(ShippedContentLintTests.SpriteKeys())).Problems;

        Assert.Contains(problems, problem => problem.File == file && problem.Key == key && problem.Message.Contains(message, StringComparison.Ordinal));
    }

    private static void Edit(string path, string edit)
    {
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        if (edit.StartsWith("remove:", StringComparison.Ordinal))
        {
            var steps = edit["remove:".Length..].Split('.');

            // Term keys hold dots themselves: a flat table removes the whole rest as one key.
            if (path.Contains("Langs", StringComparison.Ordinal))
            {
                steps = [edit["remove:".Length..]];
            }

            var node = root;
            foreach (var step in steps[..^1])
            {
                node = node[step]!;
            }

            Assert.True(node.AsObject().Remove(steps[^1]), $"{edit} is not in {path}");
        }
        else
        {
            // The raven cage's reward opens a dialog the game does not make.
            var reward = root["ravencage"]!["reward"]!.AsArray();
            reward[^1]!["dialog"] = edit;
        }

        File.WriteAllText(path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*.json", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
