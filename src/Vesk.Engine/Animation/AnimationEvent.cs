namespace Vesk.Engine.Animation;

/// <summary>
/// A call at a moment of a clip: the animator invokes the method named <see cref="FunctionName"/> on
/// the components of its own object, with no argument or with one of the parameters below.
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName)
{
    public float FloatParameter { get; init; }

    public int IntParameter { get; init; }

    public string StringParameter { get; init; } = string.Empty;
}
