using Vesk.Models.Inventories;

namespace Vesk.Models.Characters;

/// <summary>One durability change of a worn item: the slot's tag, the stack, before and after.</summary>
public sealed record DurabilityParams(string Type, DurabilityInventoryStack Stack, int OldAmount, int NewAmount);
