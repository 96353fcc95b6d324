namespace Vesk.ContentLint;

/// <summary>
/// An item that nothing in a game gives is dead content, and one that only the starting kit holds
/// while a price keeps asking for it can be paid once at most: the deal or recipe is as good as gone.
/// An equipment slot that no stack's tags fit is a dead button on the screen.
/// </summary>
public sealed partial class ReachLint
{
    private const string PlayerAvatar = "player";

    private static readonly HashSet<string> _givingKeywords = ["stack.add", "add_stack", "inbox.add", "put_inbox"];

    private void Stacks()
    {
        var given = new HashSet<string>(StringComparer.Ordinal);
        foreach (var node in _reachable.Where(node => _givingKeywords.Contains(Text(node, "type"))))
        {
            given.Add(Text(node, "stack"));
        }

        var recipes = Records(Child(_content.Section("trader"), "recipes")).ToList();
        foreach (var (_, recipe) in DealsRolled() ? recipes : [])
        {
            given.Add(Text(Child(recipe, "reward"), "stack"));
        }

        foreach (var (_, offer) in Records("bank"))
        {
            given.UnionWith(Child(offer, "stacks").Keys);
        }

        var placed = Placed("avatars");
        foreach (var (_, avatar) in Records("avatars").Where(pair => placed.Contains(pair.Id)))
        {
            given.UnionWith(Carried(avatar));
        }

        var kit = Carried(Child(_content.Section("avatars"), PlayerAvatar));
        foreach (var (id, _) in Records("inventory_stacks").Where(stack => !given.Contains(stack.Id) && !kit.Contains(stack.Id)))
        {
            Problems.Add(new ContentProblem(_content.Place("inventory_stacks", id), "nothing gives it"));
        }

        var asked = recipes
            .Select(recipe => (_content.Place("trader", $"recipes.{recipe.Id}.price.stack"), Text(Child(recipe.Record, "price"), "stack")))
            .Concat(Records("researches").SelectMany(research => PriceStacks(Child(research.Record, "recipe")).Select(stack => (_content.Place("researches", research.Id + ".recipe.price"), stack))));
        foreach (var (place, stack) in asked.Where(pair => !given.Contains(pair.Item2)))
        {
            Problems.Add(new ContentProblem(place, $"asks for '{stack}', which only the starting kit holds"));
        }
    }

    private void EquipmentSlots()
    {
        var tags = Records("inventory_stacks")
            .SelectMany(stack => stack.Record.GetValueOrDefault("tags") as List<object?> ?? [])
            .OfType<string>()
            .ToHashSet(StringComparer.Ordinal);
        foreach (var equip in Records("avatars").Select(avatar => Text(avatar.Record, "equip")).Distinct(StringComparer.Ordinal))
        {
            // An equipment inventory that does not exist is the reference check's finding.
            var cells = Child(Child(_content.Section("inventories"), equip), "cells");
            foreach (var (cell, node) in Records(cells).Where(pair => Text(pair.Record, "type") is "equip" or "tag"))
            {
                if (!tags.Contains(Text(node, "tag")))
                {
                    Problems.Add(new ContentProblem(_content.Place("inventories", $"{equip}.cells.{cell}.tag"), $"no stack carries the tag '{Text(node, "tag")}', so the slot stays empty"));
                }
            }
        }
    }

    /// <summary>The stack ids of an avatar's "inventory_items" and "equip_items" ([id, [min, max]] rows).</summary>
    private static HashSet<string> Carried(Dictionary<string, object?> avatar)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var field in new[] { "inventory_items", "equip_items" })
        {
            if (avatar.GetValueOrDefault(field) is List<object?> rows)
            {
                ids.UnionWith(rows.OfType<List<object?>>().Where(row => row.Count > 0).Select(row => row[0] as string ?? string.Empty));
            }
        }

        return ids;
    }

    private static IEnumerable<string> PriceStacks(Dictionary<string, object?> recipe) =>
        recipe.GetValueOrDefault("price") is List<object?> price
            ? price.OfType<Dictionary<string, object?>>().Where(item => Text(item, "type") == "stack").Select(item => Text(item, "stack"))
            : [];
}
