/*
 * Gives 1 strictly below second; against 0, minus double.Epsilon does not pass.
 */
namespace Vesk.Content.Scripts.Nodes;

/// <summary>"less", "&lt;": first below second.</summary>
public sealed class LessScriptNode(Dictionary<string, object?> node) : CompareScriptNode(node)
{
    protected override bool Test(double first, double second) => first < second - Epsilon;
}
