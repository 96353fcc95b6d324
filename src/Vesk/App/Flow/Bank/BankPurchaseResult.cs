namespace Vesk.App.Flow.Bank;

/// <summary>What one purchase granted, in the order its script granted it.</summary>
public sealed class BankPurchaseResult
{
    public List<(string StackId, int Count)> Stacks { get; } = [];
}
