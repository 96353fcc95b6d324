/*
 * Gives 1 whatever the context, so it counts as true in conditions.
 */
namespace Vesk.Content.Scripts.Nodes;

/// <summary>Does nothing and succeeds.</summary>
public sealed class EmptyScriptNode(Dictionary<string, object?> node) : ScriptNode(node)
{
    public override double Eval(ScriptContext context) => True;
}
