/*
 * Ties the animator's clips to the transforms below it, so a step samples by index instead of by
 * name. BindBones gathers bones from track names, IK chains and overrides, and AddBone gives each
 * an index shared by _bones, the rest lists and the tables BindClips builds. BindClips must follow
 * any added bone, since those tables hold one entry per bone; EnsureBone does both for a bone that
 * arrives after binding.
 */
using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Animation;

public sealed partial class Animator
{
    private void BindBones(AnimatorController controller)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var clip in controller.Clips)
        {
            foreach (var track in clip.Tracks)
            {
                names.Add(track.BoneName);
            }
        }

        // The waiting pose is laid out for the old bones, so it goes out before they are cleared.
        // AddBone then takes each transform's current local values as its rest pose.
        WritePendingPose();
        ReleaseBones();
        _bones.Clear();
        _boneIndex.Clear();
        _restPositions.Clear();
        _restRotations.Clear();
        var stack = new Stack<Transform>();
        stack.Push(Transform);
        var taken = new HashSet<string>(StringComparer.Ordinal);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (t != Transform && names.Contains(t.SceneObject.Name) && taken.Add(t.SceneObject.Name))
            {
                AddBone(t);
            }

            // Pushed last to first, so children A and B are visited as A, all below A, then B. Of
            // two transforms with one name, the earlier in that order gets bound.
            for (var i = t.ChildCount - 1; i >= 0; i--)
            {
                stack.Push(t.GetChild(i));
            }
        }

        foreach (var chain in _chains)
        {
            if (chain != null)
            {
                AddBone(chain.Upper);
                AddBone(chain.Middle);
                AddBone(chain.End);
            }
        }

        foreach (var (bone, _) in _overrides)
        {
            AddBone(bone);
        }

        BindClips();
    }

    // Bones that only IK or overrides touch are bound too: reset to rest each step, so what
    // those write never piles up from frame to frame.
    private void AddBone(Transform bone)
    {
        if (_boneIndex.ContainsKey(bone))
        {
            return;
        }

        WritePendingPose();
        // The count before the add is the new bone's index, so the lists here must grow together.
        _boneIndex.Add(bone, _bones.Count);
        _bones.Add(bone);
        _bonesBelowKnown = false;

        // A bone another animator writes too is written at once by this one; its own animator keeps it.
        if (bone.PoseOwner == null)
        {
            bone.PoseOwner = this;
        }
        else if (bone.PoseOwner != this)
        {
            // Makes TryDeferPose refuse, so each step writes its pose at once.
            _sharesBones = true;
        }
        _restPositions.Add(bone.LocalPosition);
        _restRotations.Add(bone.LocalRotation);
    }

    private void ReleaseBones()
    {
        foreach (var bone in _bones)
        {
            if (bone.PoseOwner == this)
            {
                bone.PoseOwner = null;
            }
        }

        _sharesBones = false;
    }

    /// <summary>
    /// Does nothing before binding: callers store the chain or override first, and BindBones finds
    /// it there.
    /// </summary>
    private void EnsureBone(Transform bone)
    {
        if (_bonesBound && !_boneIndex.ContainsKey(bone))
        {
            AddBone(bone);
            BindClips();
        }
    }

    private void BindClips()
    {
        WritePendingPose();
        _clipBindings.Clear();
        var controller = _controller!;
        _boundClips = [.. controller.Clips];
        _boundBindings = new ClipBinding[_boundClips.Length];
        foreach (var clip in controller.Clips)
        {
            var tracks = new int[_bones.Count];
            for (var b = 0; b < _bones.Count; b++)
            {
                // -1 makes BlendBones use the rest pose. Bones Hip and Knee with a single track
                // for Knee give [-1, 0].
                tracks[b] = -1;
                var name = _bones[b].SceneObject.Name;
                for (var t = 0; t < clip.Tracks.Count; t++)
                {
                    if (clip.Tracks[t].BoneName == name)
                    {
                        tracks[b] = t;
                        break;
                    }
                }
            }

            var curves = new int[clip.Curves.Count];
            for (var c = 0; c < curves.Length; c++)
            {
                curves[c] = controller.IndexOfParameter(clip.Curves[c].Key);
            }

            var binding = new ClipBinding(tracks, curves);
            _clipBindings[clip] = binding;
            var at = clip.BindingIndex;
            // A clip whose BindingIndex does not lead back to it here is found by Binding through
            // the dictionary instead.
            if (at < _boundClips.Length && ReferenceEquals(_boundClips[at], clip))
            {
                _boundBindings[at] = binding;
            }
        }

        foreach (var run in _layers)
        {
            var mask = run.Layer.BoneMask;
            // One flag per bone index; null lets the layer move every bone.
            run.Mask = mask == null ? null : _bones.Select(b => mask.Contains(b.SceneObject.Name)).ToArray();
        }

        _posePositions = new Vector3[_bones.Count];
        _poseRotations = new Quaternion[_bones.Count];
        _curveSums = new float[controller.Parameters.Count];
        _curveWeights = new float[controller.Parameters.Count];
    }

    private void RestorePose()
    {
        // Written first, so a waiting pose cannot land on top of the rest values.
        WritePendingPose();
        for (var b = 0; b < _bones.Count; b++)
        {
            _bones[b].LocalPosition = _restPositions[b];
            _bones[b].LocalRotation = _restRotations[b];
        }
    }
}
