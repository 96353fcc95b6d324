namespace Vesk.Engine.Animation;

/// <summary>
/// Blends clips along one float parameter (idle, walk, run by speed): the two children whose
/// thresholds enclose the value share the weight linearly; below the first or above the last that
/// one plays alone. All children keep the same normalised time, so steps stay in phase.
/// </summary>
public sealed class BlendTree : Motion
{
    private readonly List<BlendTreeChild> _children = [];
    private readonly string _name;
    private ParameterSlot _parameterSlot;

    // The weights (and length) at the last parameter value asked about, by its bits: one step asks three times
    // (length, events, pose) at the same value, and creatures that stand still ask at the same value every step.
    private int _memoValueBits;
    private int _memoFirst = NoMemo;
    private int _memoSecond;
    private float _memoSecondWeight;
    private float _memoLength;

    private const int NoMemo = int.MinValue;

    public BlendTree(string name, string parameterName)
    {
        _name = name;
        ParameterName = parameterName;
        ParameterHash = Animator.StringToHash(parameterName);
    }

    public override string Name => _name;

    public string ParameterName { get; }

    public int ParameterHash { get; }

    public IReadOnlyList<BlendTreeChild> Children => _children;

    public override bool IsLooping => _children.Count > 0 && _children.TrueForAll(c => c.Clip.Looping);

    public override IEnumerable<AnimationClip> Clips => _children.Select(c => c.Clip);

    public BlendTree AddChild(float threshold, AnimationClip clip)
    {
        var at = _children.FindIndex(c => c.Threshold > threshold);
        var child = new BlendTreeChild(threshold, clip);
        _memoFirst = NoMemo;
        if (at < 0)
        {
            _children.Add(child);
        }
        else
        {
            _children.Insert(at, child);
        }

        return this;
    }

    /// <summary>The two children to blend and the weight of the second.</summary>
    public (int First, int Second, float SecondWeight) WeightsAt(float value)
    {
        if (_children.Count == 0)
        {
            return (-1, -1, 0);
        }

        if (value <= _children[0].Threshold)
        {
            return (0, 0, 0);
        }

        for (var i = 1; i < _children.Count; i++)
        {
            if (value < _children[i].Threshold)
            {
                var span = _children[i].Threshold - _children[i - 1].Threshold;
                return (i - 1, i, span <= 0 ? 1 : (value - _children[i - 1].Threshold) / span);
            }
        }

        return (_children.Count - 1, _children.Count - 1, 0);
    }

    internal override float GetLength(Animator animator)
    {
        Weigh(animator);
        return _memoLength;
    }

    internal override void Collect(Animator animator, float normalizedTime, float weight, List<MotionSample> output)
    {
        Weigh(animator);
        var first = _memoFirst;
        if (first < 0)
        {
            return;
        }

        var second = _memoSecond;
        var w = _memoSecondWeight;
        _children[first].Clip.Collect(animator, normalizedTime, weight * (1 - w), output);
        if (second != first && w > 0)
        {
            _children[second].Clip.Collect(animator, normalizedTime, weight * w, output);
        }
    }

    internal override AnimationClip? EventClip(Animator animator)
    {
        Weigh(animator);
        return _memoFirst < 0 ? null : _children[_memoSecondWeight > 0.5f ? _memoSecond : _memoFirst].Clip;
    }

    // The weights at the animator's present value, worked out again only when the value's bits differ from the last.
    private void Weigh(Animator animator)
    {
        var value = animator.GetFloat(ParameterHash, ref _parameterSlot);
        var bits = BitConverter.SingleToInt32Bits(value);
        if (_memoFirst != NoMemo && bits == _memoValueBits)
        {
            return;
        }

        var (first, second, w) = WeightsAt(value);
        _memoValueBits = bits;
        _memoFirst = first;
        _memoSecond = second;
        _memoSecondWeight = w;
        _memoLength = first < 0 ? 0 : ((1 - w) * _children[first].Clip.Length) + (w * _children[second].Clip.Length);
    }
}
