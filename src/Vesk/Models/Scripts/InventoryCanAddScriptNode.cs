/*
 * Judges room for rewards by lowering its own copies of the wanted counts, in three passes over
 * the player's cells. Held stacks of the same id absorb what they can, then empty cells take what
 * is left, and last the cells that the price would use up are set against the ids still without
 * room. The wanted and price counts are read once, at construction.
 */
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Models.Inventories;

namespace Vesk.Models.Scripts;

/// <summary>
/// "inventory.can_add": whether the stacks would fit into the player character's set, counting the
/// cells that paying the price stacks would free. One empty cell covers the whole rest of one id.
/// </summary>
public sealed class InventoryCanAddScriptNode : ScriptNode
{
    private readonly List<KeyValuePair<string, int>> _rewardStacks;
    private readonly List<KeyValuePair<string, int>> _priceStacks;
    private readonly string _inventoryId;
    private Dictionary<string, IInventoryStack>? _stacksCache;

    public InventoryCanAddScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _inventoryId = node.GetString("inventory", "inventories");
        _rewardStacks = Counts(node, "stacks");
        _priceStacks = Counts(node, "price_stacks");
    }

    public override double Eval(ScriptContext context)
    {
        // Created on the first evaluation and kept: one stack per reward id, used only to ask
        // cells whether they would accept it.
        _stacksCache ??= _rewardStacks.ToDictionary(pair => pair.Key, pair => InventoryStackFactory.Create(pair.Key), StringComparer.Ordinal);
        var cells = ScriptTargets.PlayerCharacter.Get<IInventorySet>(_inventoryId).AllCells().ToList();
        var need = _rewardStacks.ToDictionary(pair => pair.Key, pair => pair.Value, StringComparer.Ordinal);

        foreach (var cell in cells)
        {
            if (cell.Stack is not { } held)
            {
                continue;
            }

            foreach (var (id, _) in _rewardStacks)
            {
                if (held.Id == id && need[id] > 0)
                {
                    // Takes the cell's free room off the need: 30 needed, with 80 held of at most
                    // 100, leaves 10. Zero or less means the id is covered.
                    need[id] = need[id] + held.GetAmount() - held.MaxAmount();
                }
            }
        }

        foreach (var cell in cells)
        {
            if (!cell.IsEmpty())
            {
                continue;
            }

            foreach (var (id, _) in _rewardStacks)
            {
                if (need[id] > 0 && cell.CanAdd(_stacksCache[id], null))
                {
                    need[id] = 0;
                    // A cell can serve one id only, so the remaining ids must wait for later
                    // cells.
                    break;
                }
            }
        }

        var k = need.Values.Count(left => left > 0);
        if (k == 0)
        {
            return True;
        }

        if (_priceStacks.Count == 0)
        {
            return False;
        }

        var price = _priceStacks.ToDictionary(pair => pair.Key, pair => pair.Value, StringComparer.Ordinal);
        foreach (var cell in cells)
        {
            if (cell.Stack is not { } held)
            {
                continue;
            }

            foreach (var (id, _) in _priceStacks)
            {
                if (held.Id == id && price[id] > 0)
                {
                    price[id] -= held.GetAmount();
                    // Only a cell the price uses up whole counts as freed: a price of 50 against
                    // cells of 20 and 40 goes to 30, then to -10, so one cell is freed.
                    if (price[id] >= 0 && --k == 0)
                    {
                        return True;
                    }
                }
            }
        }

        return False;
    }

    private static List<KeyValuePair<string, int>> Counts(Dictionary<string, object?> node, string key)
    {
        var counts = node.TryGetNode(key) ?? new Dictionary<string, object?>();
        // Halves go to the even number, so 2.5 becomes 2.
        return counts.Keys.Select(id => new KeyValuePair<string, int>(id, ScriptCounts.Round(counts.GetDouble(id, 0)))).ToList();
    }
}
