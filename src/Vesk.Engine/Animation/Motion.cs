namespace Vesk.Engine.Animation;

/// <summary>What a state plays: one clip, or a blend of clips chosen by a parameter.</summary>
public abstract class Motion
{
    private protected Motion()
    {
    }

    public abstract string Name { get; }

    public abstract bool IsLooping { get; }

    /// <summary>Every clip this motion may sample.</summary>
    public abstract IEnumerable<AnimationClip> Clips { get; }

    /// <summary>Seconds of one cycle at the animator's present parameters.</summary>
    internal abstract float GetLength(Animator animator);

    /// <summary>Adds the clips to sample at a normalised time, each with its share of the weight.</summary>
    internal abstract void Collect(Animator animator, float normalizedTime, float weight, List<MotionSample> output);

    /// <summary>The clip whose events fire while this motion plays (one, so a blend does not step twice).</summary>
    internal abstract AnimationClip? EventClip(Animator animator);
}
