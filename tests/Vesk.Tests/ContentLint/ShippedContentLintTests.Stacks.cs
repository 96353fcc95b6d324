/*
 * Works on the raw records without building a world. The first test gathers the stack ids that
 * scripts, trader rewards, bank offers and placed avatars give out, then holds the list of stacks
 * and the prices against that set. The second gathers the tags of the stacks and holds the
 * equipment cells against them. Carried and PriceStacks pull stack ids out of the row shapes used
 * by avatars and research prices.
 */
namespace Vesk.Tests.ContentLint;

/// <summary>
/// An item that nothing in a game gives is dead content, and one that only the starting kit holds
/// while a price keeps asking for it can be paid once at most: the deal or recipe is as good as gone.
/// An equipment slot that no stack's tags fit is a dead button on the screen.
/// </summary>
public partial class ShippedContentLintTests
{
    /// <summary>
    /// The node types that count as a source, each naming its stack in "stack". A new keyword that
    /// gives stacks must be added here, or what it gives is reported as unobtainable.
    /// </summary>
    private static readonly HashSet<string> _givingKeywords = ["stack.add", "add_stack", "inbox.add", "put_inbox"];

    [Fact]
    public void Every_stack_can_be_had_and_what_a_price_asks_for_comes_from_more_than_the_starting_kit()
    {
        var given = new HashSet<string>(StringComparer.Ordinal);
        foreach (var node in ReachableNodes().Where(node => _givingKeywords.Contains(Text(node, "type"))))
        {
            given.Add(Text(node, "stack"));
        }

        // "recipes" is itself one record of the trader section, so its entries are the recipes.
        // Single throws if that record is absent.
        foreach (var (_, recipe) in Records(Records("trader").Single(pair => pair.Id == "recipes").Record))
        {
            given.Add(Text(Child(recipe, "reward"), "stack"));
        }

        foreach (var (_, offer) in Records("bank"))
        {
            given.UnionWith(Child(offer, "stacks").Keys);
        }

        // What an avatar carries counts only if the avatar is placed somewhere.
        var placed = Placed("avatars");
        foreach (var (id, avatar) in Records("avatars").Where(pair => placed.Contains(pair.Id)))
        {
            given.UnionWith(Carried(avatar));
        }

        // Kept apart from the given set on purpose: a stack found only in the kit passes the first
        // check, but fails the second as soon as a price asks for it.
        var kit = Carried(Records("avatars").Single(pair => pair.Id == "player").Record);
        var problems = Records("inventory_stacks")
            .Where(stack => !given.Contains(stack.Id) && !kit.Contains(stack.Id))
            .Select(stack => $"inventory_stacks/{stack.Id}: nothing gives it")
            .ToList();

        // Pairs of where and stack id. A trader price names one stack, while a research price is a
        // list and can yield several pairs or none.
        var asked = Records("trader").Single(pair => pair.Id == "recipes").Record.Values
            .Select(recipe => ("trader", Text(Child((Dictionary<string, object?>)recipe!, "price"), "stack")))
            .Concat(Records("researches").SelectMany(research => PriceStacks(Child(research.Record, "recipe")).Select(stack => ("researches/" + research.Id, stack))));
        problems.AddRange(asked
            .Where(pair => !given.Contains(pair.Item2))
            .Select(pair => $"{pair.Item1}: asks for '{pair.Item2}', which only the starting kit holds"));
        Assert.True(problems.Count == 0, Report("stacks a player cannot come by", problems));
    }

    [Fact]
    public void Every_equipment_slot_of_a_creature_takes_some_stack()
    {
        var tags = Records("inventory_stacks")
            .SelectMany(stack => stack.Record.GetValueOrDefault("tags") as List<object?> ?? [])
            .OfType<string>()
            .ToHashSet(StringComparer.Ordinal);
        var problems = new List<string>();
        // Avatars that share an equipment inventory are covered by one pass, so a bad slot is
        // reported once.
        foreach (var equip in Records("avatars").Select(avatar => Text(avatar.Record, "equip")).Distinct())
        {
            var cells = Child(Records("inventories").Single(pair => pair.Id == equip).Record, "cells");
            // Only these two cell types are checked for a tag; other cells are passed over.
            foreach (var (cell, node) in Records(cells).Where(pair => Text(pair.Record, "type") is "equip" or "tag"))
            {
                if (!tags.Contains(Text(node, "tag")))
                {
                    problems.Add($"inventories/{equip}.cells.{cell}: no stack carries the tag '{Text(node, "tag")}', so the slot stays empty");
                }
            }
        }

        Assert.True(problems.Count == 0, Report("equipment slots nothing fits", problems));
    }

    /// <summary>The stack ids of an avatar's "inventory_items" and "equip_items" ([id, [min, max]] rows).</summary>
    private static HashSet<string> Carried(Dictionary<string, object?> avatar)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var field in new[] { "inventory_items", "equip_items" })
        {
            // A row ["wood", [0, 2]] yields "wood": the amounts are not looked at, so even a
            // minimum of zero counts as carried. A missing field adds nothing.
            if (avatar.GetValueOrDefault(field) is List<object?> rows)
            {
                ids.UnionWith(rows.OfType<List<object?>>().Select(row => row[0] as string ?? string.Empty));
            }
        }

        return ids;
    }

    /// <summary>
    /// Price entries of other types than "stack" are left out, and a price that is not a list
    /// yields nothing.
    /// </summary>
    private static IEnumerable<string> PriceStacks(Dictionary<string, object?> recipe) =>
        recipe.GetValueOrDefault("price") is List<object?> price
            ? price.OfType<Dictionary<string, object?>>().Where(item => Text(item, "type") == "stack").Select(item => Text(item, "stack"))
            : [];
}
