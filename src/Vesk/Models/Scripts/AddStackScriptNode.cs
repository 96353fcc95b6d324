using System.Globalization;
using Vesk.Content;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Models.Scripts;

/// <summary>
/// "add_stack", "stack.add": makes a stack and gives it to the target. From a use script the used
/// stack's own set is tried first. A reward context records what did not fit; outside one, a rest
/// that fits nowhere in the player's own bags is handed to the overflow keeper rather than dropped.
/// A chest or a creature that cannot hold its loot only logs it: that was never the player's.
/// </summary>
public sealed class AddStackScriptNode : TargetedScriptNode
{
    private readonly string _inventory;
    private readonly string _stackId;
    private readonly ScriptNode _durability;
    private readonly ScriptNode _amount;

    public AddStackScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _inventory = node.GetString("inventory", "inventories");
        _stackId = node.GetString("stack", string.Empty);
        _durability = Build(node, "durability", 1000);
        _amount = Build(node, "amount", 1);
    }

    public override double Eval(ScriptContext context)
    {
        var stack = InventoryStackFactory.Create(_stackId);
        if (stack is DurabilityInventoryStack durable)
        {
            durable.SetDurability(ScriptCounts.Truncate(_durability.Eval(context)));
        }

        if (stack is LimitedInvetoryStack limited)
        {
            limited.SetAmount(ScriptCounts.Truncate(_amount.Eval(context)));
        }

        if (context is UseStackContext use && use.Cell.Inventory.Inventories.AddStack(stack))
        {
            return True;
        }

        var set = GetTarget(context)!.Get<IInventorySet>(_inventory);
        var amount = stack.GetAmount();
        var rest = set.AddStack(stack) ? 0 : stack.GetAmount();
        if (context is RewardContext reward && context is not UseStackContext)
        {
            reward.AddStackReward(_stackId, amount, rest);
        }
        else if (rest > 0)
        {
            KeepRest(set, stack, rest);
        }

        return True;
    }

    private static void KeepRest(IInventorySet set, IInventoryStack stack, int rest)
    {
        var isPlayers = set.Owner != null && ReferenceEquals(set.Owner, QoInjector.Inject<IContentGameState>(false)?.PlayerCharacter);
        if (isPlayers && QoInjector.Inject<IStackOverflow>(false) is { } keeper)
        {
            keeper.Keep(stack);
            return;
        }

        Log.Warning(string.Concat("No room for ", rest.ToString(CultureInfo.InvariantCulture), " of ", stack.Id));
    }
}
