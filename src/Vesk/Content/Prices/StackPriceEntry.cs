using Vesk.Content.Raw;

namespace Vesk.Content.Prices;

/// <summary>An amount of one item stack carried by the player character (worn equipment does not count).</summary>
public sealed class StackPriceEntry : PriceEntry
{
    public StackPriceEntry(Dictionary<string, object?> node)
        : base(node)
    {
        stack = node.GetString("stack", string.Empty);
        amount = node.GetInt("amount", 0);
    }

    public string stack { get; }

    public int amount { get; }

    public int GetCurrentAmount() => Core.CarriedStackAmount(stack);

    public override bool CanPay() => GetCurrentAmount() >= amount;

    public override void Pay() => Core.RemoveCarriedStack(stack, amount);
}
