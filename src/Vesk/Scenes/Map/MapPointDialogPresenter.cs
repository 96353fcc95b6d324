/*
 * Works out what a trip to one map point costs and starts it on request. The constructor takes one
 * estimate and fixes the times, the energy price and the offer rows for the dialog's life, while
 * the event's remaining time and the ability to pay are read afresh. OnWalkClicked and
 * OnRunClicked hide the dialog, check the limits, start the trip and save; Run adds an offer to
 * buy energy and the boost. At an event point the presenter also listens to the event and closes
 * the dialog once it is inactive.
 */
using Vesk.App.Data;
using Vesk.App.View.Dialogs;
using Vesk.Content.Localisation;
using Vesk.Engine.Core;
using Vesk.World.Map;

namespace Vesk.Scenes.Map;

/// <summary>
/// The travel dialog of a map point: what the place offers, the walk and run times and the run's
/// energy price; walking or running starts the trip and saves at once.
/// </summary>
public sealed partial class MapPointDialogPresenter : VeskDialogPresenter
{
    private readonly IMapMovement _mapMovement;
    private readonly MapPointDescription _pointDescription;
    private readonly bool _canEnter;
    /// <summary>
    /// Null at an ordinary point and when the point has no active event; the time limits then do
    /// not apply.
    /// </summary>
    private readonly MapEventModel? _event;
    private readonly MapDialogs? _dialogs;

    public MapPointDialogPresenter(IMapMovement movement, MapPointDescription point, bool canEnter, MapDialogs? dialogs = null)
    {
        ArgumentNullException.ThrowIfNull(movement);
        ArgumentNullException.ThrowIfNull(point);
        _mapMovement = movement;
        _pointDescription = point;
        _canEnter = canEnter;
        _dialogs = dialogs;
        if (point.IsEvent)
        {
            _event = movement.GetActiveEventForPoint(point.Id);
            _event?.ChangedSignal.Bind(OnEventChanged);
        }

        var estimation = movement.Estimate(point);
        RunEnergy = estimation.Energy;
        // Walking uses the map's lowest speed and running its highest. A distance of 10 at speed 4
        // takes 2.5 seconds and becomes 3; a speed of 0 or less gives 0.
        WalkTime = TravelSeconds(estimation.Distance, movement.MapDescription.Min_speed);
        RunTime = TravelSeconds(estimation.Distance, movement.MapDescription.Max_speed);
        DangerStatPresenter = new LocationStatPresenter([point.DangerStat]);
        StoneStatPresenter = new LocationStatPresenter([point.StoneStat]);
        // Two kinds of wood share one row, pine first; the row is visible as soon as either value
        // is not 0.
        WoodStatPresenter = new LocationStatPresenter([point.PineStat, point.BirchStat]);
        IronStatPresenter = new LocationStatPresenter([point.CopperStat, point.IronStat]);
        LootStatPresenter = new LocationStatPresenter([point.LootStat]);
    }

    public int WalkTime { get; }

    public int RunTime { get; }

    public int RunEnergy { get; }

    public MapPointDescription PointDescription => _pointDescription;

    public override string Header
    {
        get
        {
            var text = Localization.GetTermTranslation(_pointDescription.View.NameTerm);
            // For an enemy's house the translated name is a format that receives the enemy's name.
            // The binding check stands before Core.Map so that the core is not touched when none
            // is bound.
            return _pointDescription.IsEnemyHouse && QoInjectorHasCore && Core.Map is { } map
                ? string.Format(System.Globalization.CultureInfo.InvariantCulture, text, map.GetEnemyName(_pointDescription.Id))
                : text;
        }
    }

    public string LocationSpriteName => _pointDescription.Picture;

    public string LockedLabel => Localization.GetTermTranslation(_pointDescription.View.LockTerm);

    public bool IsButtonsPanelVisible => _canEnter;

    public bool IsLockedPanelVisible => !_canEnter;

    public bool IsRideButtonActive => false;

    /// <summary>
    /// The limit is inclusive: with 60 seconds left, a walk of 60 is allowed and one of 61 is not.
    /// </summary>
    public bool IsWalkButtonActive => _event == null || WalkTime <= _event.TimeLeft;

    public bool IsRunButtonActive => _event == null || RunTime <= _event.TimeLeft;

    public LocationStatPresenter StoneStatPresenter { get; }

    public LocationStatPresenter WoodStatPresenter { get; }

    public LocationStatPresenter LootStatPresenter { get; }

    public LocationStatPresenter IronStatPresenter { get; }

    public LocationStatPresenter DangerStatPresenter { get; }

    /// <summary>Seconds of a road at a speed, taken up to the next whole second, in single precision as the map shows them.</summary>
    public static int TravelSeconds(float distance, float speed) => speed > 0 ? (int)MathF.Ceiling(distance / speed) : 0;

    public async Task OnWalkClicked()
    {
        AudioIfAny?.PlaySound(MapSounds.Click, false);
        // Hidden before the check, so the dialog closes even when the trip is refused; a refusal
        // leaves just a log line.
        Hide();
        // Checked again at the click, since the time left may have dropped after the button was
        // last refreshed.
        if (_event != null && WalkTime > _event.TimeLeft)
        {
            Log.Info("Cant reach point at time");
            return;
        }

        _mapMovement.MoveToPoint(_pointDescription);
        await SaveNow();
    }

    public async Task OnRunClicked()
    {
        AudioIfAny?.PlaySound(MapSounds.Click, false);
        Hide();
        if (!_mapMovement.CanMoveToPoint(_pointDescription))
        {
            Log.Info("Cant move to point");
            return;
        }

        if (_event != null && RunTime > _event.TimeLeft)
        {
            Log.Info("Cant run");
            return;
        }

        await Run();
    }

    public async Task Run()
    {
        var offer = true;
        // Offers energy at most once. The first estimate that cannot be paid opens the purchase,
        // the second ends the method without a trip; estimating anew on each pass lets a purchase
        // count. With no dialogs the second pass simply gives up.
        while (!_mapMovement.Estimate(_pointDescription).CanPay)
        {
            if (!offer)
            {
                return;
            }

            Log.Info("Buy energy");
            if (_dialogs != null)
            {
                await _dialogs.ShowBuyEnergy();
            }

            offer = false;
        }

        // The trip starts first and the boost is then applied to it. If the boost is refused the
        // trip goes on unboosted, and it is saved either way.
        _mapMovement.MoveToPoint(_pointDescription);
        if (_mapMovement.CanBoostMovement())
        {
            _mapMovement.BoostMovement();
        }
        else
        {
            Log.Info("Not enough energy!");
        }

        await SaveNow();
    }

    protected override void OnDetached()
    {
        base.OnDetached();
        // Undoes the direct Bind of the constructor; otherwise the event would go on calling a
        // closed dialog.
        _event?.ChangedSignal.Tear(OnEventChanged);
    }

    private bool QoInjectorHasCore => Foundation.QoInjector.IsBound<App.Flow.VeskAppCore>();

    private async Task SaveNow()
    {
        // Without a bound app flow or a storage the trip goes ahead unsaved.
        if (Foundation.QoInjector.IsBound<App.Flow.VeskAppFlow>() && Flow.Storage is { } storage)
        {
            await storage.Save(VeskSaveMode.Immediate);
        }
    }

    private void OnEventChanged()
    {
        // Changes to an event that is still active leave the dialog open.
        if (_event is { IsActive: false })
        {
            Hide();
        }
    }
}
