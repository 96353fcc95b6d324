namespace Vesk.Content.Scripts.Nodes;

/// <summary>"least", "&gt;=": first at least second (false for two zeros).</summary>
public sealed class LeastScriptNode(Dictionary<string, object?> node) : CompareScriptNode(node)
{
    protected override bool Test(double first, double second) => first >= second + Epsilon;
}
