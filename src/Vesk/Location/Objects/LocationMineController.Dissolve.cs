/*
 * Plays the disappearance of a gathered resource node. SetGathered records the state and calls
 * SetDissolved, which swaps the visuals, frees the body and lets frame calls through. StepDissolve
 * then advances the timer and fades the material until it calls SetDissolved(false) to end the
 * run. The timer, the flags and the material are fields shared with the rest of the class, whose
 * Update drives StepDissolve.
 */
using System.Numerics;
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Location.Generation;

namespace Vesk.Location.Objects;

public sealed partial class LocationMineController
{
    private static readonly QoRandom _tumble = new();

    public LocationMineController()
    {
        // Only a dissolving resource has work in a frame.
        FrameCallsIdle = true;
    }

    public float DissolveTimer => _dissolveTimer;

    /// <summary>
    /// An instant gather skips the fade by passing false to SetDissolved; the other effects of
    /// gathering are the same.
    /// </summary>
    public void SetGathered(bool gathered, bool instant)
    {
        _gathered = gathered;
        if (gathered)
        {
            if (Container.ResourceRenderer != null)
            {
                Container.ResourceRenderer.SceneObject.Tag = ProceduralHelper.IgnoreMeshCombine;
            }

            SetDissolved(!instant);
            // Raised after the state has changed, so a listener already sees IsGathered true and,
            // unless the gather is instant, IsDissolving true.
            OnGathered?.Invoke(this);
            Container.MiniMapIconLive?.SceneObject.SetActive(false);
            _locationController?.RemoveResourceFromBlockedSlots(this);
        }
        else
        {
            if (Container.ResourceRenderer != null)
            {
                Container.ResourceRenderer.SceneObject.Tag = SceneObject.Untagged;
            }

            SetDissolved(false);
        }
    }

    public void SetDissolved(bool dissolved)
    {
        _dissolved = dissolved;
        // Kept opposite to the flag, or the timer would stand still during a dissolve.
        FrameCallsIdle = !dissolved;
        if (dissolved)
        {
            // The copy is made once and kept, so a second dissolve reuses it. It goes to the
            // fractured pieces if they have a renderer, otherwise to the whole mesh.
            if (_fadeMaterial == null)
            {
                _fadeMaterial = Container.FadeMaterial.Copy();
                var target = Container.FractureRenderer ?? Container.ResourceRenderer;
                if (target != null)
                {
                    target.SharedMaterial = _fadeMaterial.Material;
                }
            }

            if (Container.FractureObject != null)
            {
                Container.FractureObject.SetActive(true);
                SetRendererEnabled(false);
            }
            else
            {
                SetRendererEnabled(true);
            }

            if (Container.ResourceRigidbody is { } body)
            {
                // Physics has to own the body before the impulse, as a kinematic body does not
                // respond to torque. The random turn about Y keeps the torque axis horizontal,
                // with strength 0.5.
                body.IsKinematic = false;
                var turn = EulerMath.FromEuler(0f, _tumble.Range(0, 359), 0f);
                body.AddTorque(Vector3.Transform(Vector3.UnitZ, turn) * 0.5f, ForceMode.Impulse);
            }

            return;
        }

        if (Container.FractureObject != null)
        {
            Container.FractureObject.SetActive(false);
        }
        else
        {
            SetRendererEnabled(false);
        }

        if (Container.ResourceRigidbody is { } rigidbody)
        {
            rigidbody.IsKinematic = true;
            if (Container.ResourceTransform != null)
            {
                // Undoes the tumble, so the resource sits at its parent's origin again.
                Container.ResourceTransform.LocalPosition = Vector3.Zero;
                Container.ResourceTransform.LocalRotation = Quaternion.Identity;
            }
        }

        _dissolveTimer = 0f;
    }

    /// <summary>One frame of the dissolve: invisible change until two thirds of the way, then fading to gone.</summary>
    public void StepDissolve(float deltaTime)
    {
        if (!_dissolved)
        {
            return;
        }

        _dissolveTimer = MathF.Min(1f, _dissolveTimer + Container.DissolveSpeed * deltaTime);
        // At 2/3 the cosine is 0.5 and the value 0; at 0.8 the cosine is 0.309, giving 0.382; at 1
        // the value is 1. Earlier results are negative and clamp to 0.
        var value = Math.Clamp(2f * (1f - MathF.Cos(_dissolveTimer * MathF.PI / 2f)) - 1f, 0f, 1f);
        if (_fadeMaterial != null)
        {
            _fadeMaterial.Dissolve = value;
        }

        if (_dissolveTimer >= 1f)
        {
            SetDissolved(false);
        }
    }

    private void SetRendererEnabled(bool enabled)
    {
        if (Container.ResourceRenderer != null)
        {
            Container.ResourceRenderer.Enabled = enabled;
        }
    }
}
