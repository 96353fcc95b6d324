using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Animation;

public sealed partial class Animator
{
    private const int GoalCount = 4;
    private readonly IKChain?[] _chains = new IKChain?[GoalCount];
    private readonly IKGoalState[] _goals = new IKGoalState[GoalCount];
    private readonly List<(Transform Bone, Quaternion Rotation)> _overrides = [];

    // Which of the object's components take IK callbacks, by place, as of a version of the scene's structure
    // (components added or removed move it on): the step calls them without testing every component.
    private readonly List<int> _receiverSlots = [];
    private readonly List<(Component Component, IAnimatorIKReceiver Receiver)> _receivers = [];
    private long _receiversVersion = -1;

    // Whether every receiver said its callback has nothing to do (known until one switches or the components
    // change), and whether a goal was given a weight since the last solve: with neither, an IK pass does nothing.
    private bool _receiversIdleKnown;
    private bool _receiversIdle;
    private bool _goalsWeighted;

    /// <summary>The limb a goal moves; null leaves the goal without effect.</summary>
    public void SetIKChain(AvatarIKGoal goal, IKChain? chain)
    {
        WritePendingPose();
        _chains[(int)goal] = chain;
        if (chain != null)
        {
            EnsureBone(chain.Upper);
            EnsureBone(chain.Middle);
            EnsureBone(chain.End);
        }
    }

    public IKChain? GetIKChain(AvatarIKGoal goal) => _chains[(int)goal];

    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => _goals[(int)goal].Position = position;

    /// <summary>0 to 1; set again in every callback, since a step clears it after solving.</summary>
    public void SetIKPositionWeight(AvatarIKGoal goal, float weight)
    {
        var clamped = Math.Clamp(weight, 0, 1);
        _goals[(int)goal].PositionWeight = clamped;
        _goalsWeighted |= !(clamped <= 0);
    }

    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => _goals[(int)goal].Rotation = rotation;

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight)
    {
        var clamped = Math.Clamp(weight, 0, 1);
        _goals[(int)goal].RotationWeight = clamped;
        _goalsWeighted |= !(clamped <= 0);
    }

    public Vector3 GetIKPosition(AvatarIKGoal goal) => _goals[(int)goal].Position;

    public float GetIKPositionWeight(AvatarIKGoal goal) => _goals[(int)goal].PositionWeight;

    /// <summary>
    /// Turns a bone by a world-space rotation on top of its animated and IK pose, every step until
    /// removed (a spine bending away from a hit). Setting it again replaces the turn.
    /// </summary>
    public void SetBoneOverride(Transform bone, Quaternion worldRotation)
    {
        WritePendingPose();
        var at = OverrideIndex(bone);
        if (at < 0)
        {
            _overrides.Add((bone, worldRotation));
        }
        else
        {
            _overrides[at] = (bone, worldRotation);
        }

        EnsureBone(bone);
    }

    public void RemoveBoneOverride(Transform bone)
    {
        // Walked by hand: a predicate over the bone would allocate on every call, and this runs every frame.
        for (var i = _overrides.Count - 1; i >= 0; i--)
        {
            if (_overrides[i].Bone == bone)
            {
                _overrides.RemoveAt(i);
            }
        }
    }

    private int OverrideIndex(Transform bone)
    {
        for (var i = 0; i < _overrides.Count; i++)
        {
            if (_overrides[i].Bone == bone)
            {
                return i;
            }
        }

        return -1;
    }

    private void RunIK()
    {
        for (var l = 0; l < _layers.Length; l++)
        {
            if (!_layers[l].Layer.IKPass)
            {
                continue;
            }

            // No callback would do anything and no goal has a weight: the pass would leave everything as it is.
            if (!_goalsWeighted && ReceiversIdle())
            {
                continue;
            }

            CallReceivers(l);
            SolveGoals();
        }
    }

    /// <summary>A component on this object switched its IK callbacks on or off.</summary>
    void IIKCallsWatcher.IKCallsSwitched() => _receiversIdleKnown = false;

    private bool ReceiversIdle()
    {
        FindReceivers();
        if (!_receiversIdleKnown)
        {
            _receiversIdle = true;
            for (var k = 0; k < _receivers.Count && _receiversIdle; k++)
            {
                _receiversIdle = _receivers[k].Component.IKCallsIdle;
            }

            _receiversIdleKnown = true;
        }

        return _receiversIdle;
    }

    private void FindReceivers()
    {
        var version = SceneStructure.Version;
        if (_receiversVersion == version)
        {
            return;
        }

        var components = SceneObject.Components;
        _receiverSlots.Clear();
        _receivers.Clear();
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimatorIKReceiver receiver)
            {
                _receiverSlots.Add(i);
                _receivers.Add((components[i], receiver));
            }
        }

        _receiversVersion = version;
        _receiversIdleKnown = false;
    }

    private void CallReceivers(int layerIndex)
    {
        var components = SceneObject.Components;
        FindReceivers();
        var version = _receiversVersion;
        for (var k = 0; k < _receiverSlots.Count; k++)
        {
            var (component, receiver) = _receivers[k];
            CallReceiver(component, receiver, layerIndex);
            if (SceneStructure.Version != version)
            {
                // A callback changed the components: the rest are looked at one by one, as they stand now.
                for (var i = _receiverSlots[k] + 1; i < components.Count; i++)
                {
                    CallReceiver(components[i], layerIndex);
                }

                return;
            }
        }
    }

    private void CallReceiver(Component component, int layerIndex)
    {
        if (component is IAnimatorIKReceiver receiver)
        {
            CallReceiver(component, receiver, layerIndex);
        }
    }

    private void CallReceiver(Component component, IAnimatorIKReceiver receiver, int layerIndex)
    {
        if (component.IsActiveAndEnabled && !component.IKCallsIdle)
        {
            try
            {
                receiver.OnAnimatorIK(layerIndex);
            }
            catch (Exception e)
            {
                Core.Log.Exception(e, $"IK callback of {component.GetType().Name} on '{SceneObject.Name}'");
            }
        }
    }

    private void SolveGoals()
    {
        for (var g = 0; g < GoalCount; g++)
        {
            ref var goal = ref _goals[g];
            var chain = _chains[g];
            // A goal with no weight leaves the bones alone, and the pose may go on waiting.
            if (chain != null && (!(goal.PositionWeight <= 0) || !(goal.RotationWeight <= 0)))
            {
                WritePendingPose();
                TwoBoneIKSolver.Solve(chain, goal.Position, goal.PositionWeight);
                TwoBoneIKSolver.Orient(chain, goal.Rotation, goal.RotationWeight);
            }

            goal.PositionWeight = 0;
            goal.RotationWeight = 0;
        }

        _goalsWeighted = false;
    }

    private void ApplyBoneOverrides()
    {
        foreach (var (bone, rotation) in _overrides)
        {
            bone.Rotation = rotation * bone.Rotation;
        }
    }
}
