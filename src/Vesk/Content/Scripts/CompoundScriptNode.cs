/*
 * Builds the child nodes once, at construction, and leaves it to each subclass how Nodes is
 * evaluated.
 */
using Vesk.Content.Raw;

namespace Vesk.Content.Scripts;

/// <summary>A node over a list of child scripts, in data order.</summary>
public abstract class CompoundScriptNode : ScriptNode
{
    protected readonly List<ScriptNode> Nodes;

    protected CompoundScriptNode(List<object?> values)
        : base(null)
    {
        Nodes = BuildAll(values);
    }

    protected CompoundScriptNode(Dictionary<string, object?> node, string fieldName)
        : base(node)
    {
        // An absent field gives no children, but a field that holds null or anything other than a
        // list fails.
        if (!node.TryGetValue(fieldName, out var value))
        {
            Nodes = [];
            return;
        }

        Nodes = BuildAll(value as List<object?> ?? throw RawValue.WrongKind(value, $"a list in \"{fieldName}\""));
    }

    private static List<ScriptNode> BuildAll(List<object?> values)
    {
        var nodes = new List<ScriptNode>(values.Count);
        foreach (var value in values)
        {
            // An element of no usable kind still takes its place, as a constant 0.
            nodes.Add(Build(value, False));
        }

        return nodes;
    }
}
