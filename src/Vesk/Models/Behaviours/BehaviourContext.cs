using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Behaviours;

namespace Vesk.Models.Behaviours;

/// <summary>The context a behaviour's scripts run in: the creature as owner, no enemy, and the machine itself.</summary>
public class BehaviourContext : ScriptContext
{
    public BehaviourContext(IEntity owner, BehaviourModel behaviourModel)
        : base(owner, null)
    {
        BehaviourModel = behaviourModel;
    }

    public BehaviourModel BehaviourModel { get; }
}
