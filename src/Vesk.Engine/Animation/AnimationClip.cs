namespace Vesk.Engine.Animation;

/// <summary>
/// Keys of bones by name, float curves that drive animator parameters of the same name, and events
/// at moments of the clip. A looping clip should end on the pose it starts with.
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly Dictionary<string, BoneTrack> _trackByBone = new(StringComparer.Ordinal);
    private readonly List<BoneTrack> _tracks = [];
    private readonly List<KeyValuePair<string, AnimationCurve>> _curves = [];
    private readonly List<AnimationEvent> _events = [];
    private readonly string _name;

    public AnimationClip(string name, float length, bool isLooping = true)
    {
        if (!(length > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts longer than zero seconds");
        }

        _name = name;
        Length = length;
        Looping = isLooping;
    }

    public override string Name => _name;

    /// <summary>The first controller that compiled this clip, and the clip's place in its list: animators of that
    /// controller find their binding of the clip by the place instead of looking the clip up.</summary>
    internal AnimatorController? BindingController { get; set; }

    internal int BindingIndex { get; set; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Looping { get; set; }

    public override bool IsLooping => Looping;

    public override IEnumerable<AnimationClip> Clips => [this];

    public IReadOnlyList<BoneTrack> Tracks => _tracks;

    /// <summary>Parameter name and curve, in the order they were set.</summary>
    public IReadOnlyList<KeyValuePair<string, AnimationCurve>> Curves => _curves;

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>The events as kept, for the step to walk without going through the interface.</summary>
    internal List<AnimationEvent> EventList => _events;

    /// <summary>The track of a bone, made empty on first use.</summary>
    public BoneTrack Track(string boneName)
    {
        if (!_trackByBone.TryGetValue(boneName, out var track))
        {
            track = new BoneTrack(boneName);
            _trackByBone.Add(boneName, track);
            _tracks.Add(track);
        }

        return track;
    }

    public BoneTrack? FindTrack(string boneName) => _trackByBone.GetValueOrDefault(boneName);

    /// <summary>Sets (or replaces) the curve that drives a float parameter while this clip plays.</summary>
    public AnimationClip SetCurve(string parameterName, AnimationCurve curve)
    {
        var at = _curves.FindIndex(c => c.Key == parameterName);
        var entry = KeyValuePair.Create(parameterName, curve);
        if (at < 0)
        {
            _curves.Add(entry);
        }
        else
        {
            _curves[at] = entry;
        }

        return this;
    }

    public AnimationCurve? FindCurve(string parameterName) => _curves.Find(c => c.Key == parameterName).Value;

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.Time < 0 || animationEvent.Time > Length)
        {
            throw new ArgumentOutOfRangeException(nameof(animationEvent), animationEvent.Time, $"Event '{animationEvent.FunctionName}' lies outside clip '{Name}'");
        }

        var at = _events.FindIndex(e => e.Time > animationEvent.Time);
        if (at < 0)
        {
            _events.Add(animationEvent);
        }
        else
        {
            _events.Insert(at, animationEvent);
        }

        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    /// <summary>The clip's second for a normalised state time: wrapped when looping, held at the end otherwise.</summary>
    public float TimeAt(float normalizedTime)
    {
        if (Looping)
        {
            var fraction = normalizedTime - MathF.Floor(normalizedTime);
            return fraction * Length;
        }

        return Math.Clamp(normalizedTime, 0, 1) * Length;
    }

    internal override float GetLength(Animator animator) => Length;

    internal override void Collect(Animator animator, float normalizedTime, float weight, List<MotionSample> output) =>
        output.Add(new MotionSample(this, TimeAt(normalizedTime), weight));

    internal override AnimationClip? EventClip(Animator animator) => this;
}
