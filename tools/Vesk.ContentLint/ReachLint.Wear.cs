using System.Globalization;

namespace Vesk.ContentLint;

/// <summary>
/// Rules of the game's code that only meet content of a certain shape: a trader offers a deal only
/// after a script rolls the deals, and a hit wears only the durability stacks of the equipment
/// that carry the tag "armor". Content that never meets them is armour that never wears and a
/// trader with nothing to sell.
/// </summary>
public sealed partial class ReachLint
{
    private const string ArmourTag = "armor";

    private static readonly HashSet<string> _rollingKeywords = ["trader.roll_recipe", "trader.has_recipe"];

    /// <summary>Whether any script a game runs rolls the traders' deals.</summary>
    private bool DealsRolled() => _reachable.Any(node => _rollingKeywords.Contains(Text(node, "type")));

    private void TraderDeals()
    {
        if (Child(_content.Section("trader"), "recipes").Count > 0 && !DealsRolled())
        {
            Problems.Add(new ContentProblem(_content.Place("trader", "recipes"), "nothing rolls the traders' deals ('trader.roll_recipe' or 'trader.has_recipe'), so no deal is ever offered"));
        }
    }

    private void ArmourWear()
    {
        var stacks = _content.Section("inventory_stacks");
        foreach (var (id, item) in Records("items").Where(item => Text(item.Record, "type") == "equip" && GivesArmour(item.Record)))
        {
            if (stacks.GetValueOrDefault(id) is not Dictionary<string, object?> stack)
            {
                continue;
            }

            var tags = (stack.GetValueOrDefault("tags") as List<object?> ?? []).OfType<string>();
            if (Text(stack, "type") != "durability")
            {
                Problems.Add(new ContentProblem(_content.Place("inventory_stacks", id + ".type"), "gives armour but is no durability stack, so hits never wear it"));
            }
            else if (!tags.Contains(ArmourTag, StringComparer.Ordinal))
            {
                Problems.Add(new ContentProblem(_content.Place("inventory_stacks", id + ".tags"), $"gives armour but does not carry the tag '{ArmourTag}', so hits never wear it"));
            }
        }
    }

    private static bool GivesArmour(Dictionary<string, object?> item) =>
        Child(Child(item, "equip_behaviour"), "stats").GetValueOrDefault(ArmourTag) is { } amount and not string and not Dictionary<string, object?> and not List<object?>
        && Convert.ToDouble(amount, CultureInfo.InvariantCulture) > 0;
}
