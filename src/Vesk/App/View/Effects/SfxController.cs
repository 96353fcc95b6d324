/*
 * Activate and Destruct each start a task that nobody awaits, and do nothing while the object is
 * inactive. Activate waits a frame, places the object and plays the particles; Destruct plays them
 * where they are and destroys the scene object after DestructDelayTime. Awake records the local
 * pose that Activate restores when it gets no target.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.App.View.Effects;

/// <summary>Plays a particle effect in place or at a target, turned the way it came from, and can destroy itself.</summary>
public sealed class SfxController : Component
{
    private Vector3 _defaultPosition;
    private Quaternion _defaultRotation;

    public IParticleEffect? Particles { get; set; }

    public float DestructDelayTime { get; set; }

    public void Activate(bool setTarget, Vector3 targetPosition, Vector3 sourcePosition)
    {
        if (SceneObject.ActiveSelf && SceneObject.ActiveInHierarchy)
        {
            _ = ActivateTask(setTarget, targetPosition, sourcePosition);
        }
    }

    public void Destruct()
    {
        if (SceneObject.ActiveSelf && SceneObject.ActiveInHierarchy)
        {
            _ = DestructTask();
        }
    }

    protected override void Awake()
    {
        _defaultPosition = Transform.LocalPosition;
        _defaultRotation = Transform.LocalRotation;
        Particles?.Stop(true);
    }

    protected override void OnEnable() => Particles?.Stop(true);

    private async Task ActivateTask(bool setTarget, Vector3 targetPosition, Vector3 sourcePosition)
    {
        await Frames.NextFrame();
        // The object can be destroyed during the awaited frame, so this is checked before its
        // transform is touched.
        if (IsDestroyed)
        {
            return;
        }

        if (setTarget)
        {
            Transform.Position = targetPosition;
            // The look point lies as far beyond the target as the source lies before it: source X
            // 2 and target X 5 give 5 + 3 = 8, so the effect faces away from the source.
            Transform.LookAt(targetPosition + (targetPosition - sourcePosition));
            // Only the turn about the vertical axis is kept: effects stand upright.
            Transform.EulerAngles = new Vector3(0, Transform.EulerAngles.Y, 0);
        }
        else
        {
            Transform.LocalPosition = _defaultPosition;
            Transform.LocalRotation = _defaultRotation;
        }

        Particles?.Play(true);
    }

    private async Task DestructTask()
    {
        Particles?.Play(true);
        await Frames.Seconds(DestructDelayTime);
        if (!SceneObject.IsDestroyed)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
