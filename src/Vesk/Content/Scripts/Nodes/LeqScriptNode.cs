/*
 * Gives 1 up to equality; against a second of 0, double.Epsilon still passes.
 */
namespace Vesk.Content.Scripts.Nodes;

/// <summary>"&lt;=": first at most second.</summary>
public sealed class LeqScriptNode(Dictionary<string, object?> node) : CompareScriptNode(node)
{
    protected override bool Test(double first, double second) => first <= second + Epsilon;
}
