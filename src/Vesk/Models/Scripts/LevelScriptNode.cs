/*
 * Reads the level from the experience resource in the player's own collection, ignoring the
 * context passed in.
 */
using Vesk.Content.Scripts;
using Vesk.Models.Resources;

namespace Vesk.Models.Scripts;

/// <summary>"level": the player's level, whatever the context.</summary>
public sealed class LevelScriptNode : ScriptNode
{
    public LevelScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
    }

    public override double Eval(ScriptContext context)
    {
        // A missing player is an error here, not level 0.
        var player = ScriptTargets.Core.Player ?? throw new InvalidOperationException("No player is loaded");
        return player.Get<IResourceCollection>("resources").Get<ExperienceResource>("experience")!.Level;
    }
}
