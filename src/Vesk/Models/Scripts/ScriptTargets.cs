using Vesk.Content;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Resources;

namespace Vesk.Models.Scripts;

/// <summary>How the model keywords find a target's resources and the player's character.</summary>
internal static class ScriptTargets
{
    public static IContentGameState Core =>
        QoInjector.Inject<IContentGameState>(false) ?? throw new InvalidOperationException("No game state is loaded for this script");

    /// <summary>
    /// A character's or a location's stat, or the player's player-wide resource. A name the
    /// collection lacks is logged by it and gives nothing.
    /// </summary>
    public static IResource? GetTargetResource(TargetedScriptNode node, ScriptContext context, string name)
    {
        var target = node.GetTarget(context);
        switch (target)
        {
            case null:
                throw new NotImplementedException("A script target that is not there has no resources");
            case CharacterModel character:
                return character.Stats[name];
        }

        var key = ReferenceEquals(target, QoInjector.Inject<IContentGameState>(false)?.Player) ? "resources" : "stats";
        try
        {
            return target.Get<IResourceCollection>(key)[name];
        }
        catch (KeyNotFoundException e)
        {
            throw new NotImplementedException(string.Concat(target.GetType().Name, " has no resources"), e);
        }
    }

    public static CharacterModel PlayerCharacter =>
        Core.PlayerCharacter as CharacterModel ?? throw new InvalidOperationException("The player has no character");
}
