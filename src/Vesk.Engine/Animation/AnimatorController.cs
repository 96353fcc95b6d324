namespace Vesk.Engine.Animation;

/// <summary>
/// Parameters and layers of state machines, shared by every animator that uses it. Build it before
/// an animator binds it; an animator that should see later changes calls <see cref="Animator.Rebind"/>.
/// A float curve of a clip drives the float parameter of its name, which is added when missing.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> _parameters = [];
    private readonly List<AnimatorControllerLayer> _layers = [];
    private readonly Dictionary<int, int> _indexByHash = [];
    private readonly List<int> _curveParameters = [];
    private readonly List<AnimationClip> _clips = [];

    // By parameter index: whether a transition's condition tests it (as resolved by the last compile).
    private bool[] _tested = [];

    public AnimatorController(string name) => Name = name;

    /// <summary>Moves on with every change of any controller's transitions or conditions (and every compile).</summary>
    internal static long TransitionEdits { get; private set; }

    internal static void TransitionsEdited() => TransitionEdits++;

    public string Name { get; }

    public IReadOnlyList<AnimatorControllerParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    /// <summary>Every clip any state plays, each once (valid once bound).</summary>
    internal IReadOnlyList<AnimationClip> Clips => _clips;

    /// <summary>Indices of the parameters that clip curves drive (valid once bound).</summary>
    internal List<int> CurveParameters => _curveParameters;

    internal List<AnimatorControllerParameter> ParameterList => _parameters;

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        var hash = Animator.StringToHash(name);
        if (_indexByHash.ContainsKey(hash))
        {
            throw new InvalidOperationException($"Controller '{Name}' already has a parameter '{name}'");
        }

        var parameter = new AnimatorControllerParameter(name, type);
        _indexByHash.Add(hash, _parameters.Count);
        _parameters.Add(parameter);
        return parameter;
    }

    public AnimatorControllerLayer AddLayer(string name)
    {
        var layer = new AnimatorControllerLayer(name) { IKPass = _layers.Count == 0 };
        _layers.Add(layer);
        return layer;
    }

    /// <summary>Whether a condition of a transition tests the parameter at this index (valid once bound).</summary>
    internal bool IsTested(int parameterIndex) => (uint)parameterIndex < (uint)_tested.Length && _tested[parameterIndex];

    public int IndexOfParameter(int nameHash) => _indexByHash.GetValueOrDefault(nameHash, -1);

    public int IndexOfParameter(string name) => IndexOfParameter(Animator.StringToHash(name));

    /// <summary>Resolves names to indices and gathers the clips and curve parameters.</summary>
    internal void Compile()
    {
        TransitionsEdited();
        _clips.Clear();
        _curveParameters.Clear();
        var tested = new bool[_parameters.Count];
        foreach (var layer in _layers)
        {
            foreach (var transition in layer.AnyStateTransitions)
            {
                Resolve(transition, tested);
            }

            foreach (var state in layer.States)
            {
                foreach (var transition in state.Transitions)
                {
                    Resolve(transition, tested);
                }

                if (state.Motion == null)
                {
                    continue;
                }

                foreach (var clip in state.Motion.Clips)
                {
                    if (!_clips.Contains(clip))
                    {
                        _clips.Add(clip);
                    }
                }
            }
        }

        _tested = tested;
        for (var i = 0; i < _clips.Count; i++)
        {
            if (_clips[i].BindingController == null || _clips[i].BindingController == this)
            {
                _clips[i].BindingController = this;
                _clips[i].BindingIndex = i;
            }
        }

        foreach (var clip in _clips)
        {
            foreach (var (name, _) in clip.Curves)
            {
                var index = IndexOfParameter(name);
                if (index < 0)
                {
                    AddParameter(name, AnimatorControllerParameterType.Float);
                    index = _parameters.Count - 1;
                }

                if (!_curveParameters.Contains(index))
                {
                    _curveParameters.Add(index);
                }
            }
        }
    }

    private void Resolve(AnimatorStateTransition transition, bool[] tested)
    {
        foreach (var condition in transition.Conditions)
        {
            condition.ParameterIndex = IndexOfParameter(condition.ParameterHash);
            if (condition.ParameterIndex >= 0)
            {
                tested[condition.ParameterIndex] = true;
            }

            if (condition.ParameterIndex < 0)
            {
                Core.Log.Warning($"Controller '{Name}': a transition to '{transition.Destination.Name}' tests the missing parameter '{condition.ParameterName}'");
            }
        }
    }
}
