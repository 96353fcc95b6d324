namespace Vesk.Engine.Animation;

/// <summary>What a layer plays: which state, how far through it (cycles counted), and its tag.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? _state;

    internal AnimatorStateInfo(AnimatorState state, float normalizedTime, float length, float speed)
    {
        _state = state;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
    }

    /// <summary>False for the next state while no transition runs.</summary>
    public bool IsValid => _state != null;

    public string Name => _state?.Name ?? string.Empty;

    public int ShortNameHash => _state?.NameHash ?? 0;

    public int TagHash => _state?.TagHash ?? 0;

    /// <summary>1 is one whole cycle; a looping state goes on past it.</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds of one cycle.</summary>
    public float Length { get; }

    public float Speed { get; }

    public bool IsLooping => _state?.Motion?.IsLooping ?? false;

    public bool IsName(string name) => _state != null && _state.NameHash == Animator.StringToHash(name);

    public bool IsTag(string tag) => _state != null && _state.TagHash != 0 && _state.TagHash == Animator.StringToHash(tag);
}
