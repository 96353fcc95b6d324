/*
 * Scales an amount by a shared boost script, adds it to the target's experience and then lets that
 * resource level up.
 */
using Vesk.Content;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Resources;

namespace Vesk.Models.Scripts;

/// <summary>"add_experience": adds amount × "experience_boost" and grants the levels reached.</summary>
public sealed class AddExperienceScriptNode : TargetedScriptNode
{
    private const string BoostScript = "experience_boost";

    private readonly References? _refs;
    private readonly ScriptNode _amount;

    public AddExperienceScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _refs = QoInjector.Inject<References>(false);
        _amount = Build(node, "amount", 0);
    }

    public override double Eval(ScriptContext context)
    {
        // Without References at construction, the lookup is repeated on each evaluation and must
        // then succeed.
        var refs = _refs ?? QoInjector.Require<References>();
        var boost = refs.Scripts[BoostScript];
        var experience = (ExperienceResource)ScriptTargets.GetTargetResource(this, context, "experience")!;
        var added = _amount.Eval(context);
        var factor = boost.Eval(context);
        // The held amount is read after both scripts have run: 10 with a factor of 1.5 on 100
        // gives 115.
        experience.Amount = (added * factor) + experience.Amount;
        experience.TryLevelUp(context);
        return True;
    }
}
