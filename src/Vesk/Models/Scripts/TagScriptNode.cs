/*
 * Tests the target for one tag, fixed at construction, and turns the answer into a script truth
 * value.
 */
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.Models.Scripts;

/// <summary>"tag": 1 when the target entity has the tag.</summary>
public sealed class TagScriptNode : TargetedScriptNode
{
    private readonly string _tag;

    public TagScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _tag = node.GetString("tag", string.Empty);
    }

    public override double Eval(ScriptContext context)
    {
        // A missing target throws, so it can't be mistaken for an untagged one.
        var target = GetTarget(context) ?? throw new NullReferenceException("The script target of \"tag\" is not there");
        return target.HasTag(_tag) ? True : False;
    }
}
