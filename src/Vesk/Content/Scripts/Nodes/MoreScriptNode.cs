/*
 * Gives 1 strictly above second; against 0, double.Epsilon itself does not pass.
 */
namespace Vesk.Content.Scripts.Nodes;

/// <summary>"more", "&gt;": first above second.</summary>
public sealed class MoreScriptNode(Dictionary<string, object?> node) : CompareScriptNode(node)
{
    protected override bool Test(double first, double second) => first > second + Epsilon;
}
