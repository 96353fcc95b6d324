/*
 * Loads the shipped reference tree and language files and checks them without running any script.
 * The first test walks every script reachable from loots, scripts, levels, stacks and actions with
 * two local functions that call each other: Script sorts a value by its shape, and Node checks one
 * script node and hands its nested scripts back. Findings gather in one list, so a single run
 * reports them all. The second test compares the language files with the English one.
 */
using Vesk.Content.Raw;
using Vesk.Tests.Content.Fakes;

namespace Vesk.Tests.Content;

/// <summary>
/// Cross-references of the authored data: every stack, player resource and named script that a
/// script or price names exists, and every language has a text for every English term.
/// </summary>
public class ContentLintTests
{
    /// <summary>
    /// Each operation has a dotted and an underscored spelling; a spelling absent from this set
    /// would go unchecked.
    /// </summary>
    private static readonly HashSet<string> StackKeywords = ["stack.add", "add_stack", "stack.remove", "remove_stack"];
    private static readonly HashSet<string> ResourceKeywords = ["resource", "resource.set", "set_resource", "resource.add", "resource.inc", "inc_resource"];
    /// <summary>
    /// Only fields named here or in ScriptLists, plus weights and args, are followed. A script
    /// nested under another key is not visited.
    /// </summary>
    private static readonly HashSet<string> ScriptFields = ["condition", "if", "then", "else", "script", "action", "first", "second", "amount", "min", "max", "repeat"];
    private static readonly HashSet<string> ScriptLists = ["actions", "conditions", "amounts"];

    [Fact]
    public void Scripts_and_prices_name_only_what_exists()
    {
        var tree = ContentWorld.ShippedTree();
        var stacks = tree.GetNode("inventory_stacks")!;
        var items = tree.GetNode("items")!;
        var resources = tree.GetNode("resources")!;
        // Loots and scripts share one set of names, so a reference may point into either section.
        var named = tree.GetNode("loots")!.Keys.Concat(tree.GetNode("scripts")!.Keys).ToHashSet();
        var problems = new List<string>();

        // A bare string is a reference by name. A known name matches no case and is not followed,
        // which keeps scripts that name each other from looping; its body is checked when its own
        // section is walked. Numbers, booleans and null also match no case and pass.
        void Script(object? value, string where)
        {
            switch (value)
            {
                case string name when !named.Contains(name):
                    problems.Add($"{where}: no script '{name}'");
                    break;
                case List<object?> list:
                    for (var i = 0; i < list.Count; i++)
                    {
                        Script(list[i], $"{where}[{i}]");
                    }

                    break;
                case Dictionary<string, object?> node:
                    Node(node, where);
                    break;
            }
        }

        void Node(Dictionary<string, object?> node, string where)
        {
            var type = node.GetString("type");
            if (StackKeywords.Contains(type) && node.ContainsKey("stack"))
            {
                var stack = node.GetString("stack");
                // A stack needs a record in both sections, so having only one of them is still a
                // problem.
                if (!stacks.ContainsKey(stack) || !items.ContainsKey(stack))
                {
                    problems.Add($"{where}: stack '{stack}' has no stack or item record");
                }
            }

            // Only a node whose target is "global" is held against the player's resources; other
            // targets are left alone.
            if (ResourceKeywords.Contains(type) && node.GetString("target", "owner") == "global" && !resources.ContainsKey(node.GetString("resource")))
            {
                problems.Add($"{where}: no player resource '{node.GetString("resource")}'");
            }

            foreach (var (key, value) in node)
            {
                if (ScriptFields.Contains(key) || ScriptLists.Contains(key))
                {
                    Script(value, $"{where}.{key}");
                }
                else if (key is "weights" or "args" && value is List<object?> or Dictionary<string, object?>)
                {
                    // Both containers may be a list or a keyed node. For a keyed node only the
                    // values are scripts, and the reported path carries no index or key.
                    foreach (var inner in value is List<object?> list ? list : ((Dictionary<string, object?>)value).Values.ToList())
                    {
                        Script(inner, $"{where}.{key}");
                    }
                }
            }
        }

        foreach (var section in new[] { "loots", "scripts" })
        {
            foreach (var (name, script) in tree.GetNode(section)!)
            {
                Script(script, $"{section}/{name}");
            }
        }

        foreach (var (name, level) in tree.GetNode("levels")!)
        {
            // A level without a script yields null, which Script ignores.
            Script(((Dictionary<string, object?>)level!).GetValueOrDefault("script"), $"levels/{name}");
        }

        foreach (var (name, stack) in stacks)
        {
            Script(((Dictionary<string, object?>)stack!).GetValueOrDefault("use_script"), $"inventory_stacks/{name}");
        }

        foreach (var (name, action) in tree.GetNode("actions")!)
        {
            var node = (Dictionary<string, object?>)action!;
            Script(node.GetValueOrDefault("condition"), $"actions/{name}.condition");
            Script(node.GetValueOrDefault("script"), $"actions/{name}.script");
            foreach (var entry in node.GetNodeList("price").Select(entry => entry!))
            {
                // A price entry of any type other than "stack" is looked up as a player resource.
                var known = entry.GetString("type") == "stack" ? stacks.ContainsKey(entry.GetString("stack")) : resources.ContainsKey(entry.GetString("resource"));
                if (!known)
                {
                    problems.Add($"actions/{name}: price names nothing that exists");
                }
            }
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void Every_language_has_the_same_terms()
    {
        // Sorting both sides makes the order within a file irrelevant, while the list comparison
        // still catches missing and surplus terms alike.
        var english = RawJson.ParseObject(ContentFiles.LoadText("Langs/LangEn")).Keys.Order().ToList();
        foreach (var code in new[] { "Ru", "Ge", "Sp", "Po", "It", "Fr" })
        {
            var terms = RawJson.ParseObject(ContentFiles.LoadText("Langs/Lang" + code));
            Assert.Equal(english, terms.Keys.Order().ToList());
            // A text that is not a string becomes null in the cast and fails like a blank one.
            Assert.All(terms.Values, text => Assert.False(string.IsNullOrWhiteSpace(text as string)));
        }
    }
}
