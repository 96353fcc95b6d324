using Vesk.Content.Scripts;

namespace Vesk.Models.Scripts;

/// <summary>"player.inside_home": 1 while a roof of the home base covers the player's character (the builder keeps the flag).</summary>
public sealed class IsPlayerInsideHomeScriptNode : ScriptNode
{
    public IsPlayerInsideHomeScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
    }

    public override double Eval(ScriptContext context) => ScriptTargets.PlayerCharacter.IsInsideHome ? True : False;
}
