namespace Vesk.Engine.Animation;

public sealed partial class Animator
{
    private readonly HashSet<int> _warnedParameters = [];
    private float[] _floats = [];

    // Ints, and bools and triggers as 0 or 1.
    private int[] _ints = [];
    private AnimatorControllerParameterType[] _types = [];

    // Moves on whenever a parameter's value changes.
    private long _parameterChanges;

    // Moves on whenever a parameter some transition tests changes (and on every bind): a layer whose transitions
    // on conditions alone all failed at one count need not test them again while it stands still. A speed that
    // only blends the clips changes every step of a walk and leaves this where it is.
    private long _conditionChanges;

    /// <summary>A stable 32-bit id of a name (FNV-1a over its UTF-16 units), the same every run.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash = (hash ^ c) * 16777619u;
            }

            return (int)hash;
        }
    }

    /// <summary>
    /// Moves on whenever a parameter's value changes (set, driven by a curve, used up by a transition, or bound
    /// afresh): a caller that set a value knows it still stands while this count is where it was right after.
    /// </summary>
    public long ParameterChanges => _parameterChanges;

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    /// <summary>A float parameter by the index a motion or state kept for this controller; by its id when none is kept.</summary>
    internal float GetFloat(int id, ref ParameterSlot slot)
    {
        if (slot.Controller != _controller || slot.Controller == null)
        {
            var at = _controller?.IndexOfParameter(id) ?? -1;
            if (at < 0)
            {
                return GetFloat(id);
            }

            slot = new ParameterSlot(_controller, at);
        }

        var i = slot.Index;
        return _bound && i < _types.Length && _types[i] == AnimatorControllerParameterType.Float ? _floats[i] : GetFloat(id);
    }

    public float GetFloat(int id)
    {
        var i = IndexOf(id, AnimatorControllerParameterType.Float);
        return i < 0 ? 0 : _floats[i];
    }

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);

    public void SetFloat(int id, float value) => SetFloat(id, value, null);

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int id)
    {
        var i = IndexOf(id, AnimatorControllerParameterType.Int);
        return i < 0 ? 0 : _ints[i];
    }

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);

    public void SetInteger(int id, int value) => SetInteger(id, value, null);

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id)
    {
        var i = IndexOf(id, AnimatorControllerParameterType.Bool);
        return i >= 0 && _ints[i] != 0;
    }

    public void SetBool(string name, bool value) => SetFlag(StringToHash(name), value, AnimatorControllerParameterType.Bool, name);

    public void SetBool(int id, bool value) => SetFlag(id, value, AnimatorControllerParameterType.Bool, null);

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or it is reset.</summary>
    public void SetTrigger(string name) => SetFlag(StringToHash(name), true, AnimatorControllerParameterType.Trigger, name);

    public void SetTrigger(int id) => SetFlag(id, true, AnimatorControllerParameterType.Trigger, null);

    public void ResetTrigger(string name) => SetFlag(StringToHash(name), false, AnimatorControllerParameterType.Trigger, name);

    public void ResetTrigger(int id) => SetFlag(id, false, AnimatorControllerParameterType.Trigger, null);

    /// <summary>Whether a trigger is set and not yet used.</summary>
    public bool IsTriggerSet(int id)
    {
        var i = IndexOf(id, AnimatorControllerParameterType.Trigger);
        return i >= 0 && _ints[i] != 0;
    }

    public bool IsTriggerSet(string name) => IsTriggerSet(StringToHash(name));

    public bool HasParameter(int id) => _controller?.IndexOfParameter(id) >= 0;

    private void SetFloat(int id, float value, string? name)
    {
        var i = IndexOf(id, AnimatorControllerParameterType.Float, name);
        if (i >= 0)
        {
            if (BitConverter.SingleToInt32Bits(_floats[i]) != BitConverter.SingleToInt32Bits(value))
            {
                Changed(i);
            }

            _floats[i] = value;
        }
    }

    private void SetInteger(int id, int value, string? name)
    {
        var i = IndexOf(id, AnimatorControllerParameterType.Int, name);
        if (i >= 0)
        {
            if (_ints[i] != value)
            {
                Changed(i);
            }

            _ints[i] = value;
        }
    }

    private void SetFlag(int id, bool value, AnimatorControllerParameterType type, string? name)
    {
        var i = IndexOf(id, type, name);
        if (i >= 0)
        {
            if (_ints[i] != (value ? 1 : 0))
            {
                Changed(i);
            }

            _ints[i] = value ? 1 : 0;
        }
    }

    private void Changed(int parameter)
    {
        _parameterChanges++;
        if (_controller!.IsTested(parameter))
        {
            _conditionChanges++;
        }
    }

    private void BindParameters(AnimatorController controller)
    {
        var parameters = controller.Parameters;
        _parameterChanges++;
        _conditionChanges++;
        _floats = new float[parameters.Count];
        _ints = new int[parameters.Count];
        _types = new AnimatorControllerParameterType[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            _types[i] = p.Type;
            _floats[i] = p.DefaultFloat;
            _ints[i] = p.Type == AnimatorControllerParameterType.Int ? p.DefaultInt : p.DefaultBool ? 1 : 0;
        }
    }

    // A name the controller lacks, or a value of another kind, is a mistake of the caller's:
    // warned about once per animator, then ignored.
    private int IndexOf(int id, AnimatorControllerParameterType type, string? name = null)
    {
        if (_controller == null)
        {
            return -1;
        }

        if (!_bound)
        {
            BindController(_controller);
        }

        var i = _controller.IndexOfParameter(id);
        if (i >= 0 && i < _types.Length && _types[i] == type)
        {
            return i;
        }

        if (_warnedParameters.Add(id))
        {
            var what = i < 0 ? "does not exist" : $"is not a {type}";
            Core.Log.Warning($"Animator on '{SceneObject?.Name}': parameter '{name ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture)}' {what}");
        }

        return -1;
    }
}
