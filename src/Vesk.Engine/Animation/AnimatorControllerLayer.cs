namespace Vesk.Engine.Animation;

/// <summary>
/// A state machine whose pose lies over the layers before it by its weight; with a bone mask only
/// those bones. The first layer always counts in full.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorStateTransition> _anyStateTransitions = [];

    public AnimatorControllerLayer(string name) => Name = name;

    public string Name { get; }

    public float DefaultWeight { get; set; } = 1;

    /// <summary>Bone names this layer drives; null for all.</summary>
    public IReadOnlySet<string>? BoneMask { get; set; }

    /// <summary>Whether the inverse-kinematics callbacks run for this layer.</summary>
    public bool IKPass { get; set; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The state entered first; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    /// <summary>Tested before the current state's own transitions, from whichever state plays.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => _anyStateTransitions;

    internal List<AnimatorStateTransition> AnyStateTransitionList => _anyStateTransitions;

    public AnimatorState AddState(string name, Motion? motion = null)
    {
        if (FindState(Animator.StringToHash(name)) != null)
        {
            throw new InvalidOperationException($"Layer '{Name}' already has a state '{name}'");
        }

        var state = new AnimatorState(name, motion);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorStateTransition(destination);
        _anyStateTransitions.Add(transition);
        AnimatorController.TransitionsEdited();
        return transition;
    }

    public AnimatorState? FindState(int nameHash) => _states.Find(s => s.NameHash == nameHash);

    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));
}
