/*
 * Builds a fresh effect through the factory on each evaluation and adds it to the target
 * character's effects, using the kind and arguments read at construction.
 */
using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Models.Characters;
using Vesk.Models.Effects;

namespace Vesk.Models.Scripts;

/// <summary>"add_effect": starts a new effect of a kind on the target character, built with "args".</summary>
public sealed class AddEffectScriptNode : TargetedScriptNode
{
    private readonly string _effect;
    /// <summary>
    /// The same dictionary is handed to every effect this node builds, so a change made to it would
    /// carry over into later ones.
    /// </summary>
    private readonly Dictionary<string, object?> _args;

    public AddEffectScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _effect = node.GetString("effect", string.Empty);
        _args = node.TryGetNode("args") ?? new Dictionary<string, object?>();
    }

    public override double Eval(ScriptContext context)
    {
        var character = GetTargetAs<CharacterModel>(context);
        var effect = FactoryManager.Factory.Build<Effect>(_effect, _args);
        character.Effects.Add(effect);
        return True;
    }
}
