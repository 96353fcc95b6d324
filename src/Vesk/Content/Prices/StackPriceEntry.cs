using Vesk.Content.Raw;

namespace Vesk.Content.Prices;

/// <summary>An amount of one item stack carried by the player character (worn equipment does not count).</summary>
public sealed class StackPriceEntry : PriceEntry
{
    public StackPriceEntry(Dictionary<string, object?> node)
        : base(node)
    {
        Stack = node.GetString("stack", string.Empty);
        Amount = node.GetInt("amount", 0);
    }

    public string Stack { get; }

    public int Amount { get; }

    public int GetCurrentAmount() => Core.CarriedStackAmount(Stack);

    public override bool CanPay() => GetCurrentAmount() >= Amount;

    public override void Pay() => Core.RemoveCarriedStack(Stack, Amount);
}
