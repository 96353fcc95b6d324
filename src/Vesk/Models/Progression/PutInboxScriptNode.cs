/*
 * Evaluates the amount, adds the delivery to the player root's inbox, then reports the same amount
 * to the context if it records granted stacks.
 */
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.Models.Progression;

/// <summary>"inbox.add" (also "put_inbox"): puts a delivery of a stack into the player's inbox.</summary>
public sealed class PutInboxScriptNode : ScriptNode
{
    private readonly string _stack;
    private readonly ScriptNode _amount;

    public PutInboxScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _stack = node.GetString("stack", string.Empty);
        // A node without an amount falls back to the True constant.
        _amount = Build(node, "amount", True);
    }

    public override double Eval(ScriptContext context)
    {
        // Fractions are cut towards zero, so 2.9 delivers 2.
        var amount = (int)Math.Truncate(_amount.Eval(context));
        PlayerParts.Inbox.Add(_stack, amount);
        (context as IStackGrantRecorder)?.AddStack(_stack, amount);
        return True;
    }
}
