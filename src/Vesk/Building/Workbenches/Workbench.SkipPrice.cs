using Vesk.Models.Resources;

namespace Vesk.Building;

public abstract partial class Workbench
{
    /// <summary>The price of finishing the current product at once: a player resource and an amount.</summary>
    public readonly record struct SkipPrice(IResource Resource, int Amount);
}
