/*
 * Contacts from the MarckController fill a candidate list through OnEnter and OnExit, and Update
 * periodically picks one candidate from it. Every change of choice passes through
 * CallChangeTarget, which stores it, notifies OnVisionChange and drives the on-screen marker
 * through TargetController. The constructor decides once whether the finder is active; an inactive
 * one ignores updates and contacts. The owner must call Update each frame and Dispose at the end,
 * which detaches from the marker and the remaining candidates.
 */
using System.Numerics;
using Vesk.App.Flow;
using Vesk.Engine.Core;
using Vesk.Engine.Physics;
using Vesk.Foundation;
using Vesk.Location.Targets;
using Vesk.Models.Characters;

namespace Vesk.Play.Targeting;

/// <summary>
/// Keeps the candidates inside a character's trigger volume and, ten times a second, chooses the nearest
/// usable one that no wall hides. Only the player's finders choose; everyone else's stay inert.
/// </summary>
public sealed class TargetCheckerController<T>
    where T : class, ITargetController
{
    public const float SelectionInterval = 0.1f;

    /// <summary>Tags shown with the enemy ring, which follows its target.</summary>
    public static readonly IReadOnlyList<string> EnemyTargetTags = ["enemy", "character", "player", "trader"];

    /// <summary>
    /// Filled per contact without a duplicate check: a target entering through two colliders is
    /// listed twice, and each exit removes one entry.
    /// </summary>
    private readonly List<T> _visibleObjects = [];
    private readonly TargetController _targetController;
    private readonly MarckController _marckController;
    private readonly Action<ITargetController> _onDestroy;
    private bool _inited;
    /// <summary>
    /// Tag the marker was last shown with; null once it is hidden.
    /// </summary>
    private string? _currentTag;
    private bool _isVisible = true;
    private bool _isEnabled = true;
    /// <summary>
    /// Starts above SelectionInterval so that the first Update chooses at once.
    /// </summary>
    private float _timeFromLastCall = 1;

    public TargetCheckerController(TargetController targetController, CharacterModel model, MarckController marckController)
    {
        _targetController = targetController;
        _marckController = marckController;
        _onDestroy = OnDestroyObject;
        // Fixed at construction; a model that becomes the player's character later does not
        // activate this finder.
        _inited = IsPlayerCharacter(model);

        // An inert finder takes no contacts, so its marker's volume does not look for any.
        if (_inited)
        {
            _marckController.TriggerEnter += OnEnter;
            _marckController.TriggerExit += OnExit;
        }
    }

    public T? CurrentTarget { get; set; }

    public event Action<T?>? OnVisionChange;

    public IReadOnlyList<T> VisibleObjects => _visibleObjects;

    public bool IsInited => _inited;

    /// <summary>The player's own character: the loaded game's, or a player body where no game runs.</summary>
    public static bool IsPlayerCharacter(CharacterModel model) =>
        QoInjector.Inject<VeskAppCore>(false)?.Player?.Character is { } player ? player == model : model.IsPlayerBody;

    public void Update() => Update(Time.DeltaTime);

    public void Update(float deltaTime)
    {
        if (!_inited || !_isEnabled)
        {
            return;
        }

        _timeFromLastCall += deltaTime;
        // With frames of 0.04 s the sum runs 0.04, 0.08, 0.12, so the third frame selects. The
        // excess is discarded by the reset to zero, not carried over.
        if (_timeFromLastCall <= SelectionInterval)
        {
            return;
        }

        _timeFromLastCall = 0;
        var own = _marckController.Transform.Position;
        var bestDistance = float.MaxValue;
        T? best = null;
        foreach (var candidate in _visibleObjects)
        {
            // An unusable candidate is only passed over; it stays listed and is tested again at
            // the next selection.
            if (!CanUse(candidate))
            {
                continue;
            }

            var position = candidate.Transform.Position;
            if (candidate is not IPlacedWallTarget && RaycastHelper.IsWallOnTheWay(own, position))
            {
                continue;
            }

            var distance = Vector3.Distance(position, own);
            // The strict comparison keeps the earlier list entry when two are equally far.
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }

        // Called after the loop, even with null, so that a listener changing the candidate list
        // cannot break the enumeration.
        CallChangeTarget(best);
    }

    /// <summary>
    /// Either direction empties the list and drops the target, so after re-enabling, candidates
    /// come only from new OnEnter calls.
    /// </summary>
    public void SetEnabled(bool state)
    {
        if (_marckController.Container?.Collider is { } volume)
        {
            volume.Enabled = state;
        }

        _visibleObjects.Clear();
        CallChangeTarget(null);
        _isEnabled = state;
    }

    public void SetActiveVisual(bool state) => _isVisible = state;

    public void OnEnter(Collider collider)
    {
        // Only an object that itself carries a T component becomes a candidate; other colliders
        // are ignored.
        if (!_inited || !_isEnabled || collider.SceneObject.GetComponent<T>() is not { } target)
        {
            return;
        }

        _visibleObjects.Add(target);
        target.OnDestroyObject += _onDestroy;
    }

    public void OnExit(Collider collider)
    {
        if (!_inited || collider.SceneObject.GetComponent<T>() is not { } target)
        {
            return;
        }

        target.OnDestroyObject -= _onDestroy;
        _visibleObjects.Remove(target);
    }

    /// <summary>
    /// Clears the current choice whichever candidate went away; the next selection picks again from
    /// those left.
    /// </summary>
    public void OnDestroyObject(ITargetController target)
    {
        if (target is T typed)
        {
            _visibleObjects.Remove(typed);
        }

        CallChangeTarget(null);
    }

    public void CallChangeTarget(T? target)
    {
        // The same target is announced again if its tag has changed, because the tag decides which
        // marker is shown.
        if (ReferenceEquals(target, CurrentTarget) && (target == null || target.ControllerTag == _currentTag))
        {
            return;
        }

        CurrentTarget = target;
        OnVisionChange?.Invoke(target);
        // Listeners have already been told by now; hiding the visual suppresses only the marker.
        if (!_isVisible)
        {
            return;
        }

        if (target == null)
        {
            _currentTag = null;
            _targetController.Hide();
            return;
        }

        _currentTag = target.ControllerTag;
        var scale = Vector3.One * Radius(target);
        // Enemy tags pass the Transform so the ring can follow; other targets pass just their
        // position at this moment.
        if (EnemyTargetTags.Contains(_currentTag))
        {
            _targetController.ShowEnemyTarget(target.Transform, scale);
        }
        else
        {
            _targetController.ShowUseTarget(target.Transform.Position, scale);
        }
    }

    // The use and the enemy contracts each carry their own test and size.
    private static bool CanUse(T target) => target switch
    {
        IUseTargetController use => use.CanUse(),
        IEnemyTargetController enemy => enemy.CanUse(),
        _ => false,
    };

    /// <summary>
    /// A target of neither contract gets size 1, which leaves the marker unscaled.
    /// </summary>
    private static float Radius(T target) => target switch
    {
        IUseTargetController use => use.Radius,
        IEnemyTargetController enemy => enemy.Radius,
        _ => 1,
    };

    public void Dispose()
    {
        if (!_inited)
        {
            return;
        }

        // Cleared first, so later updates and contacts do nothing and a second Dispose returns
        // early.
        _inited = false;
        if (!_marckController.IsDestroyed)
        {
            _marckController.TriggerEnter -= OnEnter;
            _marckController.TriggerExit -= OnExit;
        }

        // Listeners are dropped before the target is cleared, so disposal itself announces no
        // change.
        OnVisionChange = null;
        foreach (var candidate in _visibleObjects)
        {
            candidate.OnDestroyObject -= _onDestroy;
        }

        CurrentTarget = null;
        _visibleObjects.Clear();
    }
}
