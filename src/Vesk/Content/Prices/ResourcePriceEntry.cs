using Vesk.Content.Raw;

namespace Vesk.Content.Prices;

/// <summary>An amount of one of the player-wide resources (a negative amount is a gain).</summary>
public sealed class ResourcePriceEntry : PriceEntry
{
    private readonly int _amount;
    private readonly string _resource;

    public ResourcePriceEntry(Dictionary<string, object?> node)
        : base(node)
    {
        _amount = node.GetInt("amount", 0);
        _resource = node.GetString("resource", string.Empty);
    }

    public int Amount => _amount;

    /// <summary>The name of the player resource this entry takes from.</summary>
    public string ResourceName => _resource;

    public override bool CanPay() => Core.GetPlayerResource(_resource) >= _amount;

    // No floor: callers test first, and a resource that must not go negative clamps itself.
    public override void Pay()
    {
        var core = Core;
        core.SetPlayerResource(_resource, core.GetPlayerResource(_resource) - _amount);
    }
}
