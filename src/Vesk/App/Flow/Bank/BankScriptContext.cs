using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Progression;

namespace Vesk.App.Flow.Bank;

/// <summary>The context an offer's script runs in: it collects the stacks granted, so the store can show them.</summary>
public sealed class BankScriptContext : ScriptContext, IStackGrantRecorder
{
    public BankScriptContext(IEntity owner)
        : base(owner, null)
    {
    }

    public BankPurchaseResult Result { get; } = new();

    public void AddStack(string stack, int count) => Result.Stacks.Add((stack, count));
}
