/*
 * Turns the number of live players near a door, together with its lock, into a leaf rotation and a
 * set of blocking parts. The trigger handlers only keep the count and the latest arrival. Step,
 * run by Update, does the rest in order: it handles lock changes, settles who opened the door,
 * lets Animate set the open state and move the leaf, then calls ApplyLock if that state changed.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;
using Vesk.Play.Targeting;

namespace Vesk.Building.Objects;

/// <summary>
/// The door of a door wall: swings open away from the player who comes near, closes when the last one has
/// gone; closed or locked it blocks passage, paths, attacks and sight lines. Outside home it stays locked.
/// </summary>
public sealed class BuilderHatchController : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public const string PlayerTag = "player";

    private int _charactersNearHatch;
    private Transform? _firstCharacterNear;
    private Transform? _lastCharacterNear;
    private bool _lockedOld;
    private bool _openedState;
    private bool _prevOpenedState;
    private Vector3 _rotation;
    private Vector3 _openedRotation;
    private bool _started;

    public BuilderStructureContainer Container { get; set; } = null!;

    /// <summary>The door's reference node: its forward and position decide which way it opens.</summary>
    public Transform Reference { get; set; } = null!;

    public Vector3 OpenedFrontRotation { get; set; }

    public Vector3 OpenedBackRotation { get; set; }

    public Vector3 ClosedRotation { get; set; }

    /// <summary>Degrees per 1/60 s.</summary>
    public float Speed { get; set; } = 6f;

    public bool Locked { get; set; } = true;

    public int CharactersNear => _charactersNearHatch;

    public bool IsOpen => _openedState;

    public bool IsBlocking => Locked || !_openedState;

    public Vector3 LeafRotation => _rotation;

    public void OnTriggerEnter(Collider other)
    {
        if (IsLivePlayer(other))
        {
            _lastCharacterNear = other.Transform;
            _charactersNearHatch++;
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsLivePlayer(other))
        {
            // The floor at 0 keeps an unmatched exit from driving the count negative, which would
            // leave the door shut at the next arrival.
            _charactersNearHatch = Math.Max(0, _charactersNearHatch - 1);
        }
    }

    /// <summary>One frame of the door: lock changes, who opened it, the leaf's swing and its sounds.</summary>
    public void Step(float deltaTime)
    {
        // The starting state is taken on the first step, not on construction, so rotations and
        // lock set in between count. Copying Locked here also keeps the change test below from
        // applying the lock twice.
        if (!_started)
        {
            _started = true;
            _rotation = ClosedRotation;
            _lockedOld = Locked;
            ApplyLock();
        }

        if (Locked != _lockedOld)
        {
            ApplyLock();
            _lockedOld = Locked;
        }

        if (_charactersNearHatch > 0)
        {
            // Keeps the first arrival until the count is back to 0; later arrivals change only
            // _lastCharacterNear.
            _firstCharacterNear ??= _lastCharacterNear;
        }
        else
        {
            _firstCharacterNear = null;
        }

        Animate(deltaTime);
        // The state flips on the first frame of a swing, so passage opens or closes while the leaf
        // is still moving.
        if (_openedState != _prevOpenedState)
        {
            _prevOpenedState = _openedState;
            ApplyLock();
        }
    }

    protected override void Update() => Step(Time.DeltaTime);

    private void Animate(float deltaTime)
    {
        var wasOpen = _openedState;
        var target = ClosedRotation;
        if (Locked || _charactersNearHatch <= 0)
        {
            _openedState = false;
        }
        else
        {
            // The side is chosen only on the change from closed to open, so a second player on the
            // other side cannot reverse an open door.
            if (!_openedState)
            {
                _openedRotation = OpenedFrontRotation;
                if (_firstCharacterNear != null)
                {
                    var toDoor = Reference.Position - _firstCharacterNear.Position;
                    _openedRotation = Angle(Reference.Forward, toDoor) < 90f ? OpenedFrontRotation : OpenedBackRotation;
                }

                _openedState = true;
            }

            target = _openedRotation;
        }

        var delta = target - _rotation;
        // At Speed 6 a frame of 1/60 s moves the leaf 6 degrees, so a 90-degree swing takes 15
        // frames.
        var step = Speed * deltaTime * 60f;
        // Landing on the target when it is within one step prevents overshoot, and also keeps a
        // zero delta away from Normalize, which would give NaN.
        _rotation = delta.Length() <= step ? target : _rotation + (Vector3.Normalize(delta) * step);
        if (Container.HatchTransform is { } leaf)
        {
            leaf.LocalEulerAngles = _rotation;
        }

        if (wasOpen != _openedState)
        {
            BuilderSounds.Play(_openedState ? BuilderSounds.DoorOpen : BuilderSounds.DoorClose);
        }
    }

    private void ApplyLock()
    {
        var blocking = Locked || !_openedState;
        if (Container.HatchCollider is { } hatch)
        {
            hatch.Enabled = blocking;
        }

        if (Container.HatchObstacle is { } obstacle)
        {
            obstacle.Enabled = blocking;
        }

        if (Container.AttackCollider is { } attack)
        {
            attack.Enabled = blocking;
        }
    }

    private static float Angle(Vector3 a, Vector3 b)
    {
        var length = a.Length() * b.Length();
        // Avoids dividing by zero when the player stands on the reference point; the resulting 0
        // selects the front rotation.
        if (length < 1e-6f)
        {
            return 0f;
        }

        // Rounding can push the cosine just past 1, where Acos returns NaN, hence the clamp.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / length, -1f, 1f)) * (180f / MathF.PI);
    }

    /// <summary>
    /// A missing CharacterModel fails the last pattern too, so such a collider is not counted.
    /// </summary>
    private static bool IsLivePlayer(Collider other) =>
        other.GetComponent<DoorTriggerController>() is { } trigger
        && trigger.ControllerTag == PlayerTag
        && trigger.CharacterModel is { IsDead: false };
}
