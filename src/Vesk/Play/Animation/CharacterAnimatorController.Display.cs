/*
 * Brings what the body shows into line with its modes and places its left hand. Changes elsewhere
 * only mark the state dirty; Validate then runs once, from AfterFrame or from OnAnimatorIK,
 * whichever comes first. It picks the move mode, switches the weapon, its light and the tool, and
 * chooses the left hand's targets. OnAnimatorIK then blends the hand towards those targets with
 * weights read from the animator.
 */
using System.Numerics;
using Vesk.Engine.Animation;
using Vesk.Engine.Scenes;
using static Vesk.Play.Animation.CharacterAnimatorParameters;

namespace Vesk.Play.Animation;

public sealed partial class CharacterAnimatorController
{
    /// <summary>The weight curve the left hand follows: slow to leave the item, quick to reach it.</summary>
    public static float WeightSinus(float w)
    {
        // Stays at 0 until w is about 0.363, then rises as a square to 1: 0.5 gives about 0.046
        // and 0.75 about 0.369.
        var c = Math.Clamp((w * 1.5707964f) - 1.5707964f + 1, 0, 1);
        return c * c;
    }

    /// <summary>Re-applies move mode, what is shown in the hand and where the left hand goes.</summary>
    public void Validate()
    {
        var body = Body;
        if (body != null && !body.SceneObject.ActiveInHierarchy)
        {
            // Leaves the dirty flag set, so a hidden body is validated once it is active again.
            return;
        }

        _isDirty = false;
        var weapon = _weaponController?.WeaponContainer;
        var tool = _toolController?.ToolContainer;
        int moveMode;
        // Sickness outranks the weapon, and the weapon's own animations outrank the modes given to
        // SetMoveModes.
        if (_sickMode)
        {
            moveMode = (int)WeaponMovementAnimation.Puke;
        }
        else if (weapon != null)
        {
            moveMode = (int)(_sneakMode ? weapon.SneakAnimation : weapon.MovementAnimation);
        }
        else
        {
            moveMode = _sneakMode ? _moveModeSneak : _moveModeNormal;
        }

        body?.SetInteger(MoveMode, moveMode);
        // Use, Puke, Ragdoll and Startle hide the weapon, as does tool mode.
        var weaponShown = !_sickMode && !_toolMode && _actionMode is ActionMode.Idle or ActionMode.Attack or ActionMode.Gather;
        weapon?.WeaponObject?.SetActive(weaponShown);
        if (weapon?.WeaponLight is { } light)
        {
            light.Enabled = weaponShown;
        }

        // The player's torch lights the way in place of his own light, and the night's creatures see it.
        if (UseLightManager && App.View.ViewProviders.Lights is { } lights)
        {
            // Reads the light's Enabled flag, so it must follow the switch above.
            lights.CurrentPointLightMode = weapon?.WeaponLight is { Enabled: true } ? App.Flow.Controllers.VeskLightsManager.PointLightMode.Weapon : App.Flow.Controllers.VeskLightsManager.PointLightMode.Self;
        }

        var toolShown = _toolMode && !_sickMode && _actionMode is ActionMode.Idle or ActionMode.Gather;
        tool?.ToolObject?.SetActive(toolShown);

        // Cleared first, so that idling, sneaking or an action without targets lets the hand go.
        _leftHand0TransformIK = null;
        _leftHand1TransformIK = null;
        if (_sickMode)
        {
            _leftHand0TransformIK = VomitHandTransform;
        }
        else if (!_sneakMode && _actionMode == ActionMode.Attack && weapon != null)
        {
            _leftHand0TransformIK = weapon.LeftHand0TargetIK;
            _leftHand1TransformIK = weapon.LeftHand1TargetIK;
        }
        else if (!_sneakMode && _actionMode == ActionMode.Gather && tool != null)
        {
            _leftHand0TransformIK = tool.LeftHand0TargetIK;
            _leftHand1TransformIK = tool.LeftHand1TargetIK;
        }

        // Must come last: it decides whether IK calls are needed from the dirty flag and the
        // targets just set.
        FollowIKNeeds();
    }

    public void OnAnimatorIK(int layerIndex)
    {
        if (_isDirty)
        {
            Validate();
        }

        var body = Body;
        if (body == null)
        {
            return;
        }

        if (_leftHand0TransformIK is { } first)
        {
            var weight = WeightSinus(body.GetFloat(LeftHand0WeightIK));
            var position = first.Position;
            var rotation = first.Rotation;
            // The second weight both adds to the pull and slides the goal towards the second
            // target. With parameters 0.5 and 0.75 the weights are 0.046 and 0.369: the pull is
            // about 0.415, towards a point 37% of the way along.
            if (_leftHand1TransformIK is { } second)
            {
                var w1 = WeightSinus(body.GetFloat(LeftHand1WeightIK));
                weight = Math.Clamp(weight + w1, 0, 1);
                position = Vector3.Lerp(position, second.Position, w1);
                rotation = Quaternion.Slerp(rotation, second.Rotation, w1);
            }

            body.SetIKPosition(AvatarIKGoal.LeftHand, position);
            body.SetIKRotation(AvatarIKGoal.LeftHand, rotation);
            body.SetIKPositionWeight(AvatarIKGoal.LeftHand, weight);
            body.SetIKRotationWeight(AvatarIKGoal.LeftHand, weight);
        }

        if (_weaponController != null)
        {
            // Applies even without a hand target, which is why FollowIKNeeds keeps the IK calls on
            // while a weapon is held.
            _weaponController.Transform.LocalRotation = EulerMath.FromEuler(0, 0, body.GetFloat(WeaponRotZ));
        }
    }
}
