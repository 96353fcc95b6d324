namespace Vesk.Content.Scripts.Nodes;

/// <summary>"equals", "=": the two differ by less than the smallest double.</summary>
public sealed class EqualsScriptNode(Dictionary<string, object?> node) : CompareScriptNode(node)
{
    protected override bool Test(double first, double second) => Math.Abs(first - second) < Epsilon;
}
