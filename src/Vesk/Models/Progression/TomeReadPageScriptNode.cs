/*
 * Passes the full page name, tome id included, to the tome collection, which throws on a malformed
 * name or an unknown tome.
 */
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.Models.Progression;

/// <summary>"tome.read": marks a page of a tome read.</summary>
public sealed class TomeReadPageScriptNode : ScriptNode
{
    private readonly string _page;

    public TomeReadPageScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _page = node.GetString("page", string.Empty);
    }

    public override double Eval(ScriptContext context)
    {
        PlayerParts.Tomes.ReadTomePage(_page);
        return True;
    }
}
