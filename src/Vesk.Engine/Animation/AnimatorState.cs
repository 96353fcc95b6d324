namespace Vesk.Engine.Animation;

/// <summary>A state of a layer: the motion it plays, a tag the game asks about, its speed and its ways out.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> _transitions = [];
    private string _tag = string.Empty;
    private string? _speedParameter;
    private ParameterSlot _speedParameterSlot;

    public AnimatorState(string name, Motion? motion)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Motion = motion;
    }

    public string Name { get; }

    public int NameHash { get; }

    public Motion? Motion { get; set; }

    public string Tag
    {
        get => _tag;
        set
        {
            _tag = value ?? string.Empty;
            TagHash = _tag.Length == 0 ? 0 : Animator.StringToHash(_tag);
        }
    }

    public int TagHash { get; private set; }

    /// <summary>Factor on the play rate.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>A float parameter that multiplies <see cref="Speed"/>, or null.</summary>
    public string? SpeedParameter
    {
        get => _speedParameter;
        set
        {
            _speedParameter = value;
            _speedParameterSlot = default;
            SpeedParameterHash = value == null ? 0 : Animator.StringToHash(value);
        }
    }

    public int SpeedParameterHash { get; private set; }

    /// <summary>Where <see cref="SpeedParameter"/> stands in the controller's parameters, kept by the animators that read it.</summary>
    internal ref ParameterSlot SpeedParameterSlot => ref _speedParameterSlot;

    public IReadOnlyList<AnimatorStateTransition> Transitions => _transitions;

    internal List<AnimatorStateTransition> TransitionList => _transitions;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorStateTransition(destination);
        _transitions.Add(transition);
        AnimatorController.TransitionsEdited();
        return transition;
    }
}
