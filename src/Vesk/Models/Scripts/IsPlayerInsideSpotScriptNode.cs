using Vesk.Content.Scripts;

namespace Vesk.Models.Scripts;

/// <summary>"player.inside_spot": 1 while the player's character stands inside a lore spot.</summary>
public sealed class IsPlayerInsideSpotScriptNode : ScriptNode
{
    public IsPlayerInsideSpotScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
    }

    public override double Eval(ScriptContext context) => ScriptTargets.PlayerCharacter.IsInsideSpot ? True : False;
}
