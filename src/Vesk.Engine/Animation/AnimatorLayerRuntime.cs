namespace Vesk.Engine.Animation;

/// <summary>Where one layer of one animator is: its state, the state it fades to, and how far.</summary>
internal sealed class AnimatorLayerRuntime
{
    public AnimatorLayerRuntime(AnimatorControllerLayer layer)
    {
        Layer = layer;
        Weight = layer.DefaultWeight;
    }

    public AnimatorControllerLayer Layer { get; }

    public float Weight { get; set; }

    public AnimatorState? Current { get; set; }

    /// <summary>Normalised, cycles counted.</summary>
    public float CurrentTime { get; set; }

    public AnimatorState? Next { get; set; }

    public float NextTime { get; set; }

    /// <summary>Seconds since the cross-fade began.</summary>
    public float FadeElapsed { get; set; }

    /// <summary>Seconds the cross-fade lasts.</summary>
    public float FadeDuration { get; set; }

    /// <summary>Which bones this layer drives (by bone index), or null for all.</summary>
    public bool[]? Mask { get; set; }

    /// <summary>The clips this layer samples for the pose of the last step, collected when it was taken.</summary>
    public List<MotionSample> PoseSamples { get; } = [];

    /// <summary>Per sample of <see cref="PoseSamples"/>: the clip's track index of each bone.</summary>
    public int[][] PoseTracks { get; set; } = [];

    /// <summary>Whether the layer adds to the pose of the last step.</summary>
    public bool PoseActive { get; set; }

    /// <summary>The summed weight of <see cref="PoseSamples"/>.</summary>
    public float PoseTotal { get; set; }

    /// <summary>The layer's share of the pose of the last step.</summary>
    public float PoseWeight { get; set; }

    /// <summary>The bone mask the pose of the last step was taken with.</summary>
    public bool[]? PoseMask { get; set; }

    /// <summary>
    /// The state in which, at <see cref="QuietParameterChanges"/> of the animator's tested parameters and
    /// <see cref="QuietEdits"/> of the controllers' transitions, no transition on conditions alone passed.
    /// </summary>
    public AnimatorState? QuietState { get; set; }

    public long QuietParameterChanges { get; set; } = -1;

    public long QuietEdits { get; set; } = -1;

    /// <summary>The next state's share of the pose, 0 while no transition runs.</summary>
    public float FadeWeight => Next == null ? 0 : FadeDuration <= 0 ? 1 : Math.Clamp(FadeElapsed / FadeDuration, 0, 1);

    public void Reset()
    {
        Current = Layer.DefaultState;
        CurrentTime = 0;
        Next = null;
        NextTime = 0;
        FadeElapsed = 0;
        FadeDuration = 0;
        Weight = Layer.DefaultWeight;
    }
}
