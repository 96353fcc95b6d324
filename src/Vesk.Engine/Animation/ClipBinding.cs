namespace Vesk.Engine.Animation;

/// <summary>A clip resolved against one animator's bones and parameters, so sampling looks nothing up by name.</summary>
internal sealed class ClipBinding
{
    public ClipBinding(int[] trackOfBone, int[] parameterOfCurve)
    {
        TrackOfBone = trackOfBone;
        ParameterOfCurve = parameterOfCurve;
    }

    /// <summary>Per bone index: the clip's track index, or -1.</summary>
    public int[] TrackOfBone { get; }

    /// <summary>Per curve of the clip: the parameter index it drives.</summary>
    public int[] ParameterOfCurve { get; }
}
