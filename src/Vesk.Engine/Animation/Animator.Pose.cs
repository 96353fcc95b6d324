using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Animation;

public sealed partial class Animator : IBonePoseOwner, IIKCallsWatcher
{
    private readonly List<Transform> _bones = [];

    // The bones with no bone above them: forgetting their world values forgets those of every bone and all below.
    private readonly List<Transform> _topBones = [];
    private readonly Dictionary<Transform, int> _boneIndex = [];
    private readonly List<Vector3> _restPositions = [];
    private readonly List<Quaternion> _restRotations = [];
    private readonly Dictionary<AnimationClip, ClipBinding> _clipBindings = [];
    private AnimationClip[] _boundClips = [];
    private ClipBinding[] _boundBindings = [];
    private Vector3[] _posePositions = [];
    private Quaternion[] _poseRotations = [];
    private float[] _curveSums = [];
    private float[] _curveWeights = [];
    private float[] _curveBefore = [];
    private bool _posePending;

    // A pose left for later whose clips are not sampled yet: sampled when written, from the layers as the step left
    // them (anything that changes a layer writes the pose first) and the float parameters as the step saw them.
    private bool _collectPending;
    private float[] _stepFloats = [];
    private long _stepFloatsAt = -1;
    private bool _inPendingPoses;
    private bool _bonesBelowKnown;
    private bool _bonesBelowWatched;
    private bool _sharesBones;

    /// <summary>The transforms this animator writes, in binding order.</summary>
    public IReadOnlyList<Transform> Bones => _bones;

    /// <summary>
    /// Whether a step may leave its pose to be written when something reads or writes a bone, or a frame is
    /// drawn, instead of at once. What anything sees is the same either way; off, every step writes the bones.
    /// </summary>
    internal bool DefersPose { get; set; } = true;

    /// <summary>Whether the pose of the last step waits to be written.</summary>
    internal bool PosePending => _posePending;

    /// <summary>Writes the pose every animator left for later: a frame about to be drawn sees every bone where it is.</summary>
    internal static void WriteAllPendingPoses() => BonePoses.WriteAllPending();

    void IBonePoseOwner.WritePendingPose() => WritePendingPose();

    void IBonePoseOwner.WriteListedPose()
    {
        _inPendingPoses = false;
        WritePendingPose();
    }

    /// <summary>Writes the pose of the last step if it waits; the bones' transforms call it before any read or write.</summary>
    internal void WritePendingPose()
    {
        if (_posePending)
        {
            WritePose();
        }
    }

    /// <summary>Something below a bone changed that may decide whether the pose can wait: looked at again at the next step.</summary>
    void IBonePoseOwner.BonesBelowChanged() => _bonesBelowKnown = false;

    // The bones keep the last pose, and are free for another animator to write lazily.
    protected override void OnDestroy()
    {
        WritePendingPose();
        ReleaseBones();
        if (_inPendingPoses)
        {
            _inPendingPoses = false;
            BonePoses.Remove(this);
        }
    }

    /// <summary>
    /// The part of the pose the game sees without a bone: the clips each layer samples (taken now, from the
    /// parameters as they are) and the parameters clip curves drive. The bones are written from what is kept here.
    /// </summary>
    private void CollectPose()
    {
        var controller = _controller!;
        var curveParameters = controller.CurveParameters;
        if (_curveBefore.Length < _floats.Length)
        {
            _curveBefore = new float[_floats.Length];
        }

        for (var k = 0; k < curveParameters.Count; k++)
        {
            var p = curveParameters[k];
            _curveBefore[p] = _floats[p];
            _floats[p] = controller.ParameterList[p].DefaultFloat;
        }

        for (var l = 0; l < _layers.Length; l++)
        {
            var run = _layers[l];
            run.PoseActive = false;
            var weight = l == 0 ? 1 : run.Weight;
            if (weight <= 0 || run.Current == null)
            {
                continue;
            }

            var samples = run.PoseSamples;
            samples.Clear();
            var fade = run.FadeWeight;
            run.Current.Motion?.Collect(this, run.CurrentTime, 1 - fade, samples);
            run.Next?.Motion?.Collect(this, run.NextTime, fade, samples);
            var total = 0f;
            for (var i = 0; i < samples.Count; i++)
            {
                total += samples[i].Weight;
            }

            if (total <= 1e-6f)
            {
                continue;
            }

            if (run.PoseTracks.Length < samples.Count)
            {
                run.PoseTracks = new int[samples.Count * 2][];
            }

            // Stored only when it differs: a steady layer samples the same clips step after step, and a store into
            // an array of arrays costs a type check every time.
            var poseTracks = run.PoseTracks;
            for (var i = 0; i < samples.Count; i++)
            {
                var tracks = Binding(samples[i].Clip).TrackOfBone;
                if (!ReferenceEquals(poseTracks[i], tracks))
                {
                    poseTracks[i] = tracks;
                }
            }

            // A state without a motion adds nothing: fading from it fades the layer in.
            var layerWeight = weight * Math.Min(1, total);
            run.PoseActive = true;
            run.PoseTotal = total;
            run.PoseWeight = layerWeight;
            run.PoseMask = run.Mask;
            BlendCurves(samples, curveParameters, total, layerWeight);
        }

        for (var k = 0; k < curveParameters.Count; k++)
        {
            var p = curveParameters[k];
            if (BitConverter.SingleToInt32Bits(_curveBefore[p]) != BitConverter.SingleToInt32Bits(_floats[p]))
            {
                _parameterChanges++;
                _conditionChanges++;
                break;
            }
        }
    }

    // Bones written later must not keep world values worked out from the pose before: forgotten now, as the
    // write would, so a read of anything below a bone walks up to it and has the pose written first.
    private bool TryDeferPose()
    {
        if (!DefersPose || _sharesBones || _overrides.Count > 0 || BonesBelowWatched())
        {
            return false;
        }

        // Still pending from the step before, nothing read or wrote a bone since (either would have written the
        // pose), and only such a read keeps world values: the top bones keep none, and forgetting them does nothing.
        if (!_posePending)
        {
            for (var b = 0; b < _topBones.Count; b++)
            {
                _topBones[b].ForgetWorld();
            }
        }

        _posePending = true;
        if (!_inPendingPoses)
        {
            _inPendingPoses = true;
            BonePoses.Add(this);
        }

        return true;
    }

    // A collider the physics follows or an interface rectangle below a bone notices every write of the bone as it
    // happens: such an animator writes at once.
    private bool BonesBelowWatched()
    {
        if (!_bonesBelowKnown)
        {
            _topBones.Clear();
            for (var b = 0; b < _bones.Count; b++)
            {
                if (!HasBoneAbove(_bones[b]))
                {
                    _topBones.Add(_bones[b]);
                }
            }

            _bonesBelowWatched = false;
            for (var b = 0; b < _topBones.Count && !_bonesBelowWatched; b++)
            {
                _bonesBelowWatched = Watched(_topBones[b]);
            }

            _bonesBelowKnown = true;
        }

        return _bonesBelowWatched;
    }

    private bool HasBoneAbove(Transform bone)
    {
        for (var t = bone.Parent; t != null; t = t.Parent)
        {
            if (_boneIndex.ContainsKey(t))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Watched(Transform transform)
    {
        if (transform.ColliderWatchers > 0 || transform.CarriesRect)
        {
            return true;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (Watched(transform.GetChild(i)))
            {
                return true;
            }
        }

        return false;
    }

    private void KeepStepParameters()
    {
        // Every change of a parameter moves the count on: at the same count the copy already holds these values.
        if (_stepFloats.Length != _floats.Length || _stepFloatsAt != _parameterChanges)
        {
            if (_stepFloats.Length != _floats.Length)
            {
                _stepFloats = new float[_floats.Length];
            }

            Array.Copy(_floats, _stepFloats, _floats.Length);
            _stepFloatsAt = _parameterChanges;
        }

        _collectPending = true;
    }

    // The clips of a pose left for later, taken with the parameters its step saw; only controllers without curves
    // leave them, so taking them changes no parameter.
    private void CollectPendingPose()
    {
        _collectPending = false;
        var now = _floats;
        _floats = _stepFloats;
        try
        {
            CollectPose();
        }
        finally
        {
            _floats = now;
        }
    }

    /// <summary>Samples and blends the clips kept by the last step into the bones' local positions and rotations.</summary>
    private void WritePose()
    {
        if (_collectPending)
        {
            CollectPendingPose();
        }

        _posePending = false;
        var count = _bones.Count;
        for (var b = 0; b < count; b++)
        {
            _posePositions[b] = _restPositions[b];
            _poseRotations[b] = _restRotations[b];
        }

        for (var l = 0; l < _layers.Length; l++)
        {
            var run = _layers[l];
            if (run.PoseActive)
            {
                BlendBones(run);
            }
        }

        for (var b = 0; b < count; b++)
        {
            _bones[b].LocalPosition = _posePositions[b];
            _bones[b].LocalRotation = _poseRotations[b];
        }
    }

    private ClipBinding Binding(AnimationClip clip)
    {
        var at = clip.BindingIndex;
        return at < _boundClips.Length && ReferenceEquals(_boundClips[at], clip) ? _boundBindings[at] : _clipBindings[clip];
    }

    private void BlendBones(AnimatorLayerRuntime run)
    {
        var samples = run.PoseSamples;
        var tracksOfSample = run.PoseTracks;
        var mask = run.PoseMask;
        var total = run.PoseTotal;
        var layerWeight = run.PoseWeight;
        for (var b = 0; b < _bones.Count; b++)
        {
            if (mask != null && !mask[b])
            {
                continue;
            }

            var position = Vector3.Zero;
            var sum = default(Quaternion);
            var first = Quaternion.Identity;
            for (var i = 0; i < samples.Count; i++)
            {
                var s = samples[i];
                var w = s.Weight / total;
                var t = tracksOfSample[i][b];
                var track = t < 0 ? null : s.Clip.Tracks[t];
                var p = track is { HasPosition: true } ? track.SamplePosition(s.Time) : _restPositions[b];
                var r = track is { HasRotation: true } ? track.SampleRotation(s.Time) : _restRotations[b];
                position += p * w;

                // Sum in one hemisphere, or opposite signs of the same rotation cancel out.
                if (i == 0)
                {
                    first = r;
                }
                else if (Quaternion.Dot(first, r) < 0)
                {
                    r = -r;
                }

                sum += r * w;
            }

            var rotation = Quaternion.Normalize(sum);
            if (layerWeight >= 1)
            {
                _posePositions[b] = position;
                _poseRotations[b] = rotation;
            }
            else
            {
                _posePositions[b] = Vector3.Lerp(_posePositions[b], position, layerWeight);
                _poseRotations[b] = Quaternion.Slerp(_poseRotations[b], rotation, layerWeight);
            }
        }
    }

    // A curve's value where the clip has it; where a clip of the blend lacks it, the default.
    private void BlendCurves(List<MotionSample> samples, List<int> curveParameters, float total, float layerWeight)
    {
        if (curveParameters.Count == 0)
        {
            return;
        }

        for (var k = 0; k < curveParameters.Count; k++)
        {
            var p = curveParameters[k];
            _curveSums[p] = 0;
            _curveWeights[p] = 0;
        }

        for (var i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            var binding = Binding(s.Clip);
            for (var c = 0; c < binding.ParameterOfCurve.Length; c++)
            {
                var p = binding.ParameterOfCurve[c];
                _curveSums[p] += s.Weight * s.Clip.Curves[c].Value.Evaluate(s.Time);
                _curveWeights[p] += s.Weight;
            }
        }

        for (var k = 0; k < curveParameters.Count; k++)
        {
            var p = curveParameters[k];
            if (_curveWeights[p] <= 0)
            {
                continue;
            }

            var fallback = _controller!.ParameterList[p].DefaultFloat;
            var value = (_curveSums[p] + ((total - _curveWeights[p]) * fallback)) / total;
            _floats[p] = layerWeight >= 1 ? value : _floats[p] + ((value - _floats[p]) * layerWeight);
        }
    }
}
