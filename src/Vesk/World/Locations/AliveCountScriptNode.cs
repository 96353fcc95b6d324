using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.World.Locations;

/// <summary>"alive_count": how many living characters with the "tag" the location the script runs for holds.</summary>
public sealed class AliveCountScriptNode : ScriptNode
{
    private readonly string _tag;

    public AliveCountScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _tag = node.GetString("tag", string.Empty);
    }

    public override double Eval(ScriptContext context) =>
        context.Owner is LocationModel location
            ? location.AliveEnemiesCount(_tag)
            : throw new InvalidCastException($"\"alive_count\" of '{_tag}' runs for a location, not for a {context.Owner.GetType().Name}");
}
