using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Animation;

public sealed partial class Animator
{
    private readonly List<Transform> _bones = [];
    private readonly Dictionary<Transform, int> _boneIndex = [];
    private readonly List<Vector3> _restPositions = [];
    private readonly List<Quaternion> _restRotations = [];
    private readonly Dictionary<AnimationClip, ClipBinding> _clipBindings = [];
    private readonly List<MotionSample> _samples = [];
    private Vector3[] _posePositions = [];
    private Quaternion[] _poseRotations = [];
    private float[] _curveSums = [];
    private float[] _curveWeights = [];
    private int[][] _sampleTracks = [];

    /// <summary>The transforms this animator writes, in binding order.</summary>
    public IReadOnlyList<Transform> Bones => _bones;

    private void EvaluatePose()
    {
        var count = _bones.Count;
        for (var b = 0; b < count; b++)
        {
            _posePositions[b] = _restPositions[b];
            _poseRotations[b] = _restRotations[b];
        }

        var curveParameters = _controller!.CurveParameters;
        for (var k = 0; k < curveParameters.Count; k++)
        {
            var p = curveParameters[k];
            _floats[p] = _controller.Parameters[p].DefaultFloat;
        }

        for (var l = 0; l < _layers.Length; l++)
        {
            var run = _layers[l];
            var weight = l == 0 ? 1 : run.Weight;
            if (weight <= 0 || run.Current == null)
            {
                continue;
            }

            _samples.Clear();
            var fade = run.FadeWeight;
            run.Current.Motion?.Collect(this, run.CurrentTime, 1 - fade, _samples);
            run.Next?.Motion?.Collect(this, run.NextTime, fade, _samples);
            var total = 0f;
            foreach (var s in _samples)
            {
                total += s.Weight;
            }

            if (total <= 1e-6f)
            {
                continue;
            }

            // A state without a motion adds nothing: fading from it fades the layer in.
            var layerWeight = weight * Math.Min(1, total);
            BlendBones(run.Mask, total, layerWeight);
            BlendCurves(curveParameters, total, layerWeight);
        }

        for (var b = 0; b < count; b++)
        {
            _bones[b].LocalPosition = _posePositions[b];
            _bones[b].LocalRotation = _poseRotations[b];
        }
    }

    private void BlendBones(bool[]? mask, float total, float layerWeight)
    {
        if (_sampleTracks.Length < _samples.Count)
        {
            _sampleTracks = new int[_samples.Count * 2][];
        }

        for (var i = 0; i < _samples.Count; i++)
        {
            _sampleTracks[i] = _clipBindings[_samples[i].Clip].TrackOfBone;
        }

        for (var b = 0; b < _bones.Count; b++)
        {
            if (mask != null && !mask[b])
            {
                continue;
            }

            var position = Vector3.Zero;
            var sum = default(Quaternion);
            var first = Quaternion.Identity;
            for (var i = 0; i < _samples.Count; i++)
            {
                var s = _samples[i];
                var w = s.Weight / total;
                var t = _sampleTracks[i][b];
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
    private void BlendCurves(IReadOnlyList<int> curveParameters, float total, float layerWeight)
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

        foreach (var s in _samples)
        {
            var binding = _clipBindings[s.Clip];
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

            var fallback = _controller!.Parameters[p].DefaultFloat;
            var value = (_curveSums[p] + ((total - _curveWeights[p]) * fallback)) / total;
            _floats[p] = layerWeight >= 1 ? value : _floats[p] + ((value - _floats[p]) * layerWeight);
        }
    }
}
