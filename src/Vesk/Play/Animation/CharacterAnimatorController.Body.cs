using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Models.Characters;
using static Vesk.Play.Animation.CharacterAnimatorParameters;

namespace Vesk.Play.Animation;

public sealed partial class CharacterAnimatorController
{
    /// <summary>How far a hit bends the spine at most, in degrees.</summary>
    public const float MaxHitBend = 30;

    /// <summary>Degrees per second the bend straightens.</summary>
    public const float HitBendFade = 120;

    public const float HitBendSmoothing = 18;

    private float _deathDelay = -1;
    private DeathAnimationView? _pendingDeath;

    public void StartHitReaction(Vector3 direction)
    {
        // Turned a quarter about the vertical: the bend's axis runs across the hit direction.
        var turned = new Vector3(direction.Z, direction.Y, -direction.X) * 40;
        var length = turned.Length();
        _hitVector = length > MaxHitBend ? turned * (MaxHitBend / length) : turned;
        WakeFrame();
    }

    public void PlayDeath(DeathAnimationView? view)
    {
        if (view != null && Math.Abs(view.DeathAnimationDelay) > 1e-6f)
        {
            Body?.SetTrigger(string.IsNullOrEmpty(view.DeathAnimationTrigger) ? Death : view.DeathAnimationTrigger);
            _deathDelay = view.DeathAnimationDelay;
            _pendingDeath = view;
            WakeFrame();
            return;
        }

        SetRagdoll(true, view);
    }

    public void SetRigActive(bool active) => RigObject?.SetActive(active);

    public void SetRagdoll(bool on, DeathAnimationView? view)
    {
        if (on)
        {
            _actionMode = ActionMode.Ragdoll;
            MarkDirty();
        }

        _ragdollEnabled = on;
        WakeFrame();
        _ragdollTimer = RagdollFreezeTime;
        _ragdollFreezed = false;
        var count = Math.Min(ControlledRagdollCount, Ragdoll.Count);

        // Without bodies to take over, the death clip holds the fall; stopping it would freeze the body mid-air.
        if (Body != null && count > 0)
        {
            Body.Enabled = !on;
        }

        RigObject?.SetActive(on || RigActive);
        var forces = view?.ForcesViews.Values.ToArray() ?? [];
        var root = CharacterContainer?.Transfrom ?? Transform;
        for (var i = 0; i < count; i++)
        {
            var part = Ragdoll[i];
            part.UseGravity = on;
            part.IsKinematic = !on;
            if (part.GetComponent<Engine.Physics.Collider>() is { } collider)
            {
                collider.Enabled = on || AlwaysColliding;
            }

            part.Velocity = on && i < forces.Length ? root.TransformDirection(forces[i]) * part.Mass : Vector3.Zero;
            part.AngularVelocity = Vector3.Zero;
        }

        if (on && CutLimbsTransform != null)
        {
            foreach (var limb in CutLimbs)
            {
                limb.Transform.SetParent(CutLimbsTransform, keepWorld: true);
            }
        }
    }

    /// <summary>The per-frame step after every object moved: the ragdoll's clock, or the hit bend and the display.</summary>
    public void AfterFrame(float deltaTime)
    {
        if (_deathDelay >= 0)
        {
            _deathDelay -= deltaTime;
            if (_deathDelay < 0)
            {
                SetRagdoll(true, _pendingDeath);
                _pendingDeath = null;
            }
        }

        if (_ragdollEnabled)
        {
            if (_ragdollFreezed)
            {
                return;
            }

            if (_ragdollTimer <= 0)
            {
                RigObject?.SetActive(false);
                _ragdollFreezed = true;
            }
            else
            {
                _ragdollTimer -= deltaTime;
            }

            return;
        }

        // Unbent (both at zero) the bend stays at zero over any step: nothing to work out.
        if (!(deltaTime >= 0 && IsZero(_hitVector) && IsZero(_hitVectorLerp)))
        {
            _hitVector = MoveTowards(_hitVector, Vector3.Zero, HitBendFade * deltaTime);
            _hitVectorLerp = Vector3.Lerp(_hitVectorLerp, _hitVector, Math.Min(1, HitBendSmoothing * deltaTime));
        }

        if (SpineTransform != null && Body != null)
        {
            if (_hitVectorLerp.Length() > 0.1f)
            {
                Body.SetBoneOverride(SpineTransform, EulerMath.FromEuler(_hitVectorLerp));
            }
            else
            {
                Body.RemoveBoneOverride(SpineTransform);
            }
        }

        if (_isDirty)
        {
            Validate();
        }

        // No death on its way, no ragdoll, the bend at rest (its override gone) and nothing to validate: the next
        // frames would do nothing until one of those, or a new body or spine, comes and wakes the call again.
        FrameCallsIdle = _deathDelay < 0 && !_ragdollEnabled && IsZero(_hitVector) && IsZero(_hitVectorLerp) && !_isDirty;
    }

    /// <summary>Something the after-frame step acts on changed: the frame calls it again.</summary>
    internal void WakeFrame() => FrameCallsIdle = false;

    private void MarkDirty()
    {
        _isDirty = true;
        WakeFrame();
        FollowIKNeeds();
    }

    // The IK callback does something only to validate, to place the left hand or to turn a held weapon: without
    // any of those the body's animator leaves it out.
    private void FollowIKNeeds() => IKCallsIdle = !_isDirty && _leftHand0TransformIK == null && _weaponController == null;

    protected override void LateUpdate() => AfterFrame(Time.DeltaTime);

    // Positive zero in every component, as the fade leaves it.
    private static bool IsZero(Vector3 v) =>
        BitConverter.SingleToInt32Bits(v.X) == 0 && BitConverter.SingleToInt32Bits(v.Y) == 0 && BitConverter.SingleToInt32Bits(v.Z) == 0;

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var delta = to - from;
        var length = delta.Length();
        return length <= step || length == 0 ? to : from + (delta / length * step);
    }
}
