/*
 * Drives one body's animator by hand. GrabWeapon swaps the held model, then sets the movement
 * mode, the left-hand targets and the idle pose to suit it. The Play methods choose the left-hand
 * targets and write parameters, mostly through Fire for actions and Locomote for standing and
 * walking. Update steps the animator each frame, and OnAnimatorIK reads the stored targets to pull
 * the left hand onto the weapon. Targets persist between calls, so each action that needs other
 * ones must set them itself.
 */
using System.Numerics;
using Vesk.Engine.Animation;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Play.Animation;
using static Vesk.Play.Animation.CharacterAnimatorParameters;

namespace Vesk.Play.Tuning;

/// <summary>
/// A tool for tuning a body's animations outside the game: it steps the animator by hand, puts a weapon
/// model into the hand and plays each action with the parameter names the game's driver uses.
/// </summary>
public sealed class PlayerTuner : Component, IAnimatorIKReceiver
{
    private SceneObject? _weapon;
    private EquipmentController? _weaponController;
    /// <summary>
    /// The main target; while it is null the IK pass does nothing.
    /// </summary>
    private Transform? _leftHand0TransformIK;
    /// <summary>
    /// An optional second target that the hand is blended towards during a clip.
    /// </summary>
    private Transform? _leftHand1TransformIK;

    public Animator? AnimatorBody { get; set; }

    public bool Animate { get; set; } = true;

    public float Speed { get; set; } = 1;

    public Transform? PukeJoint { get; set; }

    public Transform? GrabJoint { get; set; }

    public EquipmentController? WeaponController => _weaponController;

    public Transform? LeftHand0Target => _leftHand0TransformIK;

    public Transform? LeftHand1Target => _leftHand1TransformIK;

    public void UpdateAnimator(float deltaTime)
    {
        if (AnimatorBody != null && Animate)
        {
            // Speed scales the step, so 0.5 plays at half pace and 0 holds the pose. Turning
            // Animate off skips the step altogether.
            AnimatorBody.Update(deltaTime * Speed);
        }
    }

    /// <summary>Replaces what the hand holds with a copy of the template (none empties it).</summary>
    public void GrabWeapon(Func<Transform?, EquipmentController?>? template)
    {
        if (GrabJoint != null)
        {
            // Iterates over a copy, because destroying a child can change the list being walked.
            foreach (var child in GrabJoint.Children.ToList())
            {
                SceneObject.Destroy(child.SceneObject);
            }
        }

        // The template is called without a parent and the model is attached afterwards. A null
        // template, or one that returns null, leaves the hand empty.
        _weaponController = template?.Invoke(null);
        _weapon = _weaponController?.SceneObject;
        var mode = 0;
        if (_weapon != null)
        {
            // Keeping the local transform rather than the world one puts the model's grip at the
            // joint.
            _weapon.Transform.SetParent(GrabJoint, keepWorld: false);
            // A model without a weapon container gets mode 0, the same as an empty hand.
            mode = (int)(_weaponController!.WeaponContainer?.MovementAnimation ?? 0);
        }

        ChangeMovementMode(mode);
        SetWeaponIK();
        PlayIdle();
    }

    public void ChangeMovementMode(int mode) => AnimatorBody?.SetInteger(MoveMode, mode);

    public void SetWeaponIK()
    {
        var weapon = _weaponController?.WeaponContainer;
        // An empty hand must clear the targets, or the left hand would keep reaching for the
        // previous weapon.
        if (weapon == null)
        {
            SetLeftHandTransformIK(null, null);
            return;
        }

        // Carrying modes for one hand free the left hand, while a heavy weapon such as the spear
        // holds it on the haft. Modes not listed leave the current targets alone.
        switch (weapon.MovementAnimation)
        {
            case WeaponMovementAnimation.Free or WeaponMovementAnimation.OneHand or WeaponMovementAnimation.SneakFree:
                SetLeftHandTransformIK(null, null);
                break;
            case WeaponMovementAnimation.Heavy:
                SetLeftHandTransformIK(weapon.LeftHand0TargetIK, null);
                break;
        }
    }

    public void SetLeftHandTransformIK(Transform? first, Transform? second)
    {
        _leftHand0TransformIK = first;
        _leftHand1TransformIK = second;
    }

    public void PlayIdle() => Locomote(0);

    public void PlayWalk() => Locomote(1);

    public void PlayAttack(int index)
    {
        if (AnimatorBody == null)
        {
            return;
        }

        // The variant is written before the trigger is fired, so the transition already sees it.
        AnimatorBody.SetInteger(ActionIndex, index);
        // Movement is stopped so that the attack plays from a standing body.
        AnimatorBody.SetFloat(MoveSpeed, 0);
        var weapon = _weaponController?.WeaponContainer;
        // The attack style picks both the trigger and whether the left hand grips the weapon. With
        // nothing held no case matches, and only the index and the speed have been written.
        switch (weapon?.AttackAnimation)
        {
            case WeaponAttackAnimation.OneHand:
                Fire(ActionAttackMeleeOneHand);
                SetLeftHandTransformIK(null, null);
                break;
            case WeaponAttackAnimation.TwoHands:
                Fire(ActionAttackMeleeTwoHands);
                SetLeftHandTransformIK(weapon.LeftHand0TargetIK, null);
                break;
            case WeaponAttackAnimation.Pierce:
                Fire(ActionAttackPierce);
                SetLeftHandTransformIK(weapon.LeftHand0TargetIK, null);
                break;
            case WeaponAttackAnimation.Heavy:
                Fire(ActionAttackHeavy);
                SetLeftHandTransformIK(weapon.LeftHand0TargetIK, null);
                break;
        }
    }

    public void PlayGather()
    {
        if (AnimatorBody != null)
        {
            // Bare-handed gathering releases the left hand even while a weapon is held.
            SetLeftHandTransformIK(null, null);
            Fire(ActionGatherHands);
        }
    }

    public void PlayGatherHatchet() => PlayToolGather(ActionGatherHatchet);

    public void PlayGatherPickaxe() => PlayToolGather(ActionGatherPickaxe);

    public void PlaySick()
    {
        SetLeftHandTransformIK(PukeJoint, null);
        // Being sick is a movement mode and not a one-time action, so it lasts until
        // ChangeMovementMode writes another value, as GrabWeapon does. PlayIdle alone does not end
        // it.
        AnimatorBody?.SetInteger(MoveMode, (int)WeaponMovementAnimation.Puke);
    }

    public void PlayPuke()
    {
        // The left hand goes to the puke joint; with no joint assigned this clears the targets.
        SetLeftHandTransformIK(PukeJoint, null);
        Fire(ActionPuke);
    }

    public void PlayLoot()
    {
        if (AnimatorBody != null)
        {
            Fire(ActionUseContainer);
        }
    }

    /// <summary>The tuner's own extra: the startle, which the game plays for creatures and the player alike.</summary>
    public void PlayStartle() => Fire(ActionStartle);

    public void PlaySoundStep()
    {
    }

    public void OnAnimatorIK(int layerIndex)
    {
        // Leaving here also skips the weapon rotation at the end, so the held model turns only
        // while a left-hand target is set.
        if (AnimatorBody == null || _leftHand0TransformIK is not { } first)
        {
            return;
        }

        // The clip's own curve decides how strongly the hand is held, which lets an animation
        // release and regain the grip.
        var weight = CharacterAnimatorController.WeightSinus(AnimatorBody.GetFloat(LeftHand0WeightIK));
        var position = first.Position;
        var rotation = first.Rotation;
        if (_leftHand1TransformIK is { } second)
        {
            var w1 = CharacterAnimatorController.WeightSinus(AnimatorBody.GetFloat(LeftHand1WeightIK));
            // The second weight both adds to the total and moves the goal. With weights 0.2 and
            // 0.5 the hand is pulled at 0.7 towards the midpoint of the targets; 0.6 and 0.7 are
            // capped at 1.
            weight = Math.Clamp(weight + w1, 0, 1);
            position = Vector3.Lerp(position, second.Position, w1);
            rotation = Quaternion.Slerp(rotation, second.Rotation, w1);
        }

        AnimatorBody.SetIKPosition(AvatarIKGoal.LeftHand, position);
        AnimatorBody.SetIKRotation(AvatarIKGoal.LeftHand, rotation);
        AnimatorBody.SetIKPositionWeight(AvatarIKGoal.LeftHand, weight);
        AnimatorBody.SetIKRotationWeight(AvatarIKGoal.LeftHand, weight);
        if (_weaponController != null)
        {
            // Replaces the model's whole local rotation, so any tilt set elsewhere is lost on this
            // pass.
            _weaponController.Transform.LocalRotation = EulerMath.FromEuler(0, 0, AnimatorBody.GetFloat(WeaponRotZ));
        }
    }

    protected override void Update() => UpdateAnimator(Time.DeltaTime);

    // The clips' trail events: a held model with a trail shows it from the swing's start to its end.
    private void TrailOn() => _weaponController?.WeaponContainer?.Trail?.SetActive(true);

    // Without a fading trail renderer a fade ends the trail at once too: it is gone before the next swing.
    private void TrailOff(float fadeTime)
    {
        _ = fadeTime;
        _weaponController?.WeaponContainer?.Trail?.SetActive(false);
    }

    private void PlayToolGather(string trigger)
    {
        if (AnimatorBody == null)
        {
            return;
        }

        var tool = _weaponController?.ToolContainer;
        // The tool's first target wins, with the weapon's as the fallback; a second target comes
        // only from a tool. With the spear, which has no tool container, the hand uses the
        // weapon's first target alone.
        SetLeftHandTransformIK(tool?.LeftHand0TargetIK ?? _weaponController?.WeaponContainer?.LeftHand0TargetIK, tool?.LeftHand1TargetIK);
        Fire(trigger);
    }

    private void Locomote(float speed)
    {
        if (AnimatorBody == null)
        {
            return;
        }

        // Restores the targets for carrying, since an earlier action may have moved or cleared
        // them.
        SetWeaponIK();
        // Raised here and lowered by Fire, so this flag is what ends a running action.
        AnimatorBody.SetBool(ActionStop, true);
        AnimatorBody.SetFloat(MoveSpeed, speed);
    }

    // Every action also needs "ActionProcess" in the game's controller, as the driver fires it.
    private void Fire(string trigger)
    {
        // Cleared before the triggers, because idle and walk leave it set and it would stop the
        // new action.
        AnimatorBody?.SetBool(ActionStop, false);
        AnimatorBody?.SetTrigger(trigger);
        AnimatorBody?.SetTrigger(ActionProcess);
    }
}
