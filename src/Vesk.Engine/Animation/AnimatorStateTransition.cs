namespace Vesk.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another. It fires when all its conditions pass and,
/// with an exit time, when the source state's normalised time crosses it: below 1 at that fraction of
/// every cycle, from 1 on once. A fired transition cross-fades over its duration.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> _conditions = [];
    private bool _hasExitTime;
    private bool _canTransitionToSelf;

    public AnimatorStateTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    internal List<AnimatorCondition> ConditionList => _conditions;

    public bool HasExitTime
    {
        get => _hasExitTime;
        set
        {
            _hasExitTime = value;
            AnimatorController.TransitionsEdited();
        }
    }

    /// <summary>Normalised time of the source state.</summary>
    public float ExitTime { get; set; } = 1;

    /// <summary>Cross-fade length: seconds with a fixed duration, else a fraction of the source state's length.</summary>
    public float Duration { get; set; } = 0.1f;

    public bool HasFixedDuration { get; set; } = true;

    /// <summary>Normalised time at which the destination starts.</summary>
    public float Offset { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf
    {
        get => _canTransitionToSelf;
        set
        {
            _canTransitionToSelf = value;
            AnimatorController.TransitionsEdited();
        }
    }

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, string parameterName, float threshold = 0)
    {
        _conditions.Add(new AnimatorCondition(mode, parameterName, threshold));
        AnimatorController.TransitionsEdited();
        return this;
    }

    public AnimatorStateTransition WithExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorStateTransition WithDuration(float seconds)
    {
        Duration = seconds;
        HasFixedDuration = true;
        return this;
    }
}
