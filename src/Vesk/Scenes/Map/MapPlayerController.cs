/*
 * Turns the movement's state into what the player's marker shows. On attach it binds to the
 * started, stopped and boosted signals and, if a trip is already under way, builds its road at
 * once. StartMove stores the trip's length and road, and CurrentPosition uses both to turn the
 * distance covered into a place on the road. A click on the enter button may first pass through a
 * warning before the scene is told to enter the location.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Foundation;
using Vesk.World.Map;

namespace Vesk.Scenes.Map;

/// <summary>The player's marker: the road of the current trip, the position along it and the enter button.</summary>
public sealed class MapPlayerController : VeskPresenter
{
    public const string LooseAllNotify = "loose_all_notify";

    private readonly QoSignalEmitter _changeSignal = new(true);
    private readonly IMapSceneHost _sceneController;
    private readonly MapRoadController _roadController;
    private readonly IMapMovement _mapMovement;
    /// <summary>
    /// Straight-line distance between the trip's two points, set by StartMove; it is 0 until the
    /// first trip.
    /// </summary>
    private float _distance;
    private MapRoad? _mapRoad;
    /// <summary>
    /// Cleared by a click so that a second one is ignored while the warning is open or the location
    /// is being entered; set again when the player declines.
    /// </summary>
    private bool _isEnterButtonClickable = true;

    public MapPlayerController(IMapSceneHost sceneController)
    {
        ArgumentNullException.ThrowIfNull(sceneController);
        _sceneController = sceneController;
        _roadController = sceneController.RoadController;
        _mapMovement = sceneController.Movement;
    }

    public QoSignal ChangedSignal => _changeSignal;

    public bool IsEnterButtonVisible => !_mapMovement.IsMoving;

    public bool IsTimerEnabled => _mapMovement.IsMoving;

    public bool IsRunning => _mapMovement.IsBoosted;

    public bool IsEnterButtonClickable => _isEnterButtonClickable;

    public MapRoad? Road => _mapRoad;

    /// <summary>
    /// Truncating and adding one keeps the countdown from showing 0 during a trip: 4.2 seconds left
    /// gives 5, and 0.3 gives 1.
    /// </summary>
    public int Time => (int)Math.Truncate(_mapMovement.TimeToRoadEnd) + 1;

    public Vector3 CurrentPosition
    {
        get
        {
            if (_mapMovement.IsMoving && _mapRoad != null && _distance > 0)
            {
                // The road takes a fraction of its length: 30 covered of a distance of 120 asks
                // for 0.25.
                return _mapRoad.GetNextPosition((float)(_mapMovement.Position / _distance));
            }

            // Map points keep the ground plane in X and Y, so Y becomes the scene's z.
            var p = _mapMovement.CurrMapPointDescription.Position;
            return new Vector3(p.X, 0, p.Y);
        }
    }

    public void OnEnterLocationClicked()
    {
        _isEnterButtonClickable = false;
        var notify = Core.Player!.Resources[LooseAllNotify];
        var disposable = _mapMovement.CurrMapPointDescription.Location?.IsDisposable ?? false;
        // The warning is for a disposable location while the resource's whole part is still 0; a
        // missing resource or any other amount enters directly.
        if (notify == null || (int)Math.Truncate(notify.Amount) != 0 || !disposable)
        {
            EnterLocation();
            return;
        }

        // Marked before the question is asked, so declining also counts as having been warned.
        notify.Amount = 1;
        _ = AskAndEnter();
    }

    private async Task AskAndEnter()
    {
        if (await _sceneController.Dialogs.ShowLooseAll())
        {
            EnterLocation();
        }
        else
        {
            _isEnterButtonClickable = true;
        }
    }

    public void EnterLocation() => _sceneController.EnterLocation();

    protected override void OnAttached()
    {
        base.OnAttached();
        Bind(_mapMovement.MoveStartedSignal, OnMoveStarted);
        Bind(_mapMovement.MoveStoppedSignal, OnMoveStopped);
        Bind(_mapMovement.MoveBoostedSignal, OnMoveBoosted);
        // A presenter attached in the middle of a trip has missed the started signal.
        if (_mapMovement.IsMoving)
        {
            StartMove();
        }
    }

    private void StartMove()
    {
        var from = _mapMovement.LastMapPointDescription.Position;
        var to = _mapMovement.CurrMapPointDescription.Position;
        var a = new Vector2(from.X, from.Y);
        var b = new Vector2(to.X, to.Y);
        _distance = (b - a).Length();
        _roadController.Generate(a, b, _mapMovement.SignA, _mapMovement.SignB, _mapMovement.IsBoosted);
        _mapRoad = new MapRoad(_roadController.Positions);
        _mapRoad.SetCurrentSegment(0);
    }

    private void OnMoveStarted()
    {
        // The road has to exist before the signal, because listeners read CurrentPosition from it.
        StartMove();
        _changeSignal.Emit();
    }

    private void OnMoveStopped()
    {
        _roadController.Clear();
        _changeSignal.Emit();
    }

    private void OnMoveBoosted() => _roadController.SetState(_mapMovement.IsBoosted);
}
