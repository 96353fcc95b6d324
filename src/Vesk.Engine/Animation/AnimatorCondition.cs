namespace Vesk.Engine.Animation;

/// <summary>One test of a transition against a parameter; all of a transition's tests must pass.</summary>
public sealed class AnimatorCondition
{
    public AnimatorCondition(AnimatorConditionMode mode, string parameterName, float threshold = 0)
    {
        Mode = mode;
        ParameterName = parameterName;
        ParameterHash = Animator.StringToHash(parameterName);
        Threshold = threshold;
    }

    public AnimatorConditionMode Mode { get; }

    public string ParameterName { get; }

    public int ParameterHash { get; }

    public float Threshold { get; }

    /// <summary>Index into the controller's parameters, resolved when the controller is bound; -1 when missing.</summary>
    internal int ParameterIndex { get; set; } = -1;
}
