/*
 * Links a workbench model to its scene object. OnAttach binds the model's started and stopped
 * signals, which lead to StartFx and StopFx; these switch the effects and the light and also the
 * update loop. While the loop runs, Update calls StepWorkbench, which advances the model and then
 * the OnUpdateWorkbench hook. Subclasses change when the piece looks busy by overriding
 * NeedStartFx and NeedStopFx. OnInit must run before OnAttach, since the effects are reached
 * through WorkbenchContainer.
 */
using Vesk.Engine.Core;
using Vesk.Engine.Navigation;
using Vesk.Engine.Physics;
using Vesk.Engine.Scenes;
using Vesk.Location.Targets;
using Vesk.Play.Interactions;

namespace Vesk.Building.Objects;

/// <summary>
/// A workbench piece: a "workbench" use target that keeps its model running while it works (updated once a
/// second) and shows that it works with its effects and light.
/// </summary>
public class WorkbenchStructureController : BuilderStructureControllerBase, IWorkbenchTarget
{
    public const string Tag = "workbench";
    public const float WorkLightIntensity = 2f;
    public const float UpdateInterval = 1f;

    private readonly Action _onStarted;
    private readonly Action _onStopped;
    private bool _loopRunning;
    private float _loopTimer;
    private bool _attached;

    public WorkbenchStructureController()
    {
        // Both methods are virtual, so the delegates reach a subclass's override.
        _onStarted = WorkbenchOnStarted;
        _onStopped = WorkbenchOnStopped;
    }

    public Action<ITargetController>? OnDestroyObject { get; set; }

    public WorkbenchFurnitureBuilding? WorkbenchFurniture { get; private set; }

    public WorkbenchStructureContainer WorkbenchContainer { get; private set; } = null!;

    public Collider? Collider => Container.Collider;

    public float Radius => Container.UseCollider?.Radius ?? 0f;

    public string ControllerTag => Tag;

    /// <summary>The workbench the "workbench" interaction opens its conversion page on; none before the piece is set up.</summary>
    object? IWorkbenchTarget.Workbench => WorkbenchFurniture?.Workbench;

    Transform ITargetController.Transform => Container.UseTransform;

    public NavigationObstacle? Obstacle => Container.Obstacles.FirstOrDefault();

    /// <summary>Whether the once-a-second update is running.</summary>
    public bool IsUpdating => _loopRunning;

    public virtual bool CanUse() => true;

    public override void OnInit()
    {
        WorkbenchContainer = (WorkbenchStructureContainer)Container;
        if (WorkbenchContainer.WorkLight is { } light)
        {
            // The light stays dark until StartFx raises it.
            light.Intensity = 0f;
        }
    }

    public override void OnAttach()
    {
        WorkbenchFurniture = (WorkbenchFurnitureBuilding)Building!;
        var workbench = WorkbenchFurniture.Workbench;
        workbench.StartedSignal.Bind(_onStarted);
        workbench.StoppedSignal.Bind(_onStopped);
        _attached = true;
        // Runs after the signals are bound and before ApplyFx, so the look is chosen from the
        // model's current state.
        workbench.Update();
        ApplyFx();
    }

    public override void OnMoved() => ApplyFx();

    public virtual bool NeedStartFx() => WorkbenchFurniture?.Workbench.IsWorking ?? false;

    public virtual bool NeedStopFx() => !NeedStartFx();

    public virtual void OnUpdateWorkbench()
    {
    }

    /// <summary>
    /// The signal alone doesn't end the effects: a subclass may still refuse through NeedStopFx, as
    /// the fuel workbench does while fuel is left.
    /// </summary>
    public virtual void WorkbenchOnStopped()
    {
        if (NeedStopFx())
        {
            StopFx();
        }
    }

    public virtual void WorkbenchOnStarted() => StartFx();

    public virtual void StartFx()
    {
        _loopRunning = true;
        // A zero timer makes the next Update step at once, also when StartFx is called on a
        // running loop.
        _loopTimer = 0f;
        foreach (var effect in WorkbenchContainer.WorkEffects)
        {
            effect.SceneObject.SetActive(true);
            effect.Play();
        }

        if (WorkbenchContainer.WorkLight is { } light)
        {
            light.Intensity = WorkLightIntensity;
        }
    }

    public virtual void StopFx()
    {
        foreach (var effect in WorkbenchContainer.WorkEffects)
        {
            effect.Stop();
            effect.Clear();
            effect.SceneObject.SetActive(false);
        }

        if (WorkbenchContainer.WorkLight is { } light)
        {
            light.Intensity = 0f;
        }

        // Also ends the model updates, so from here on only a new StartFx resumes them.
        _loopRunning = false;
    }

    /// <summary>One step of the update loop: the model catches up, then the piece looks again.</summary>
    public void StepWorkbench()
    {
        WorkbenchFurniture?.Workbench.Update();
        OnUpdateWorkbench();
    }

    /// <summary>
    /// Stops the loop and unbinds, but leaves effects and light as they are. The _attached flag
    /// lets it run before OnAttach or twice without tearing signals that aren't bound.
    /// </summary>
    public override void Dispose()
    {
        _loopRunning = false;
        if (_attached && WorkbenchFurniture != null)
        {
            WorkbenchFurniture.Workbench.StartedSignal.Tear(_onStarted);
            WorkbenchFurniture.Workbench.StoppedSignal.Tear(_onStopped);
            _attached = false;
        }
    }

    public override void OnDestroySceneObject() => OnDestroyObject?.Invoke(this);

    protected override void Update()
    {
        if (!_loopRunning)
        {
            return;
        }

        // The loop updates at once when it starts, then waits a second between steps.
        if (_loopTimer <= 0f)
        {
            StepWorkbench();
            // Set after the step, so the time until the next one is counted from the following
            // frame.
            _loopTimer = UpdateInterval;
            return;
        }

        _loopTimer -= Time.DeltaTime;
    }

    /// <summary>
    /// Two separate checks, because overrides needn't be exact opposites: if neither holds the look
    /// stays as it was, and if both hold the stop comes last and wins.
    /// </summary>
    private void ApplyFx()
    {
        if (NeedStartFx())
        {
            StartFx();
        }

        if (NeedStopFx())
        {
            StopFx();
        }
    }
}
