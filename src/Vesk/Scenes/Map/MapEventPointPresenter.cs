/*
 * Ties a map point's visibility and timer to a map event, and passes the event's changes on as the
 * point's own.
 */
using Vesk.App.View;
using Vesk.World.Map;

namespace Vesk.Scenes.Map;

/// <summary>A point that only shows while a map event runs at it, with the event's timer.</summary>
public sealed class MapEventPointPresenter : MapPointPresenter
{
    private readonly MapEventModel? _eventModel;

    public MapEventPointPresenter(MapPointDescription pointDescription, IMapMovement mapMovement, MapEventModel? eventModel, Func<MapPointDescription, bool, VeskPresenter?>? openDialog)
        : base(pointDescription, mapMovement, openDialog)
    {
        _eventModel = eventModel;
    }

    public MapEventModel? EventModel => _eventModel;

    /// <summary>
    /// The event has to be active and placed at this very point, matched by id, so an event running
    /// elsewhere leaves this point hidden.
    /// </summary>
    public override bool IsVisible => _eventModel is { IsActive: true } e && e.PointDescription?.Id == PointDescription.Id;

    /// <summary>
    /// A paused event keeps the point visible but hides its timer.
    /// </summary>
    public override bool IsTimerVisible => _eventModel != null && IsVisible && !_eventModel.IsPaused;

    public override double TimeLeft => _eventModel?.TimeLeft ?? 0;

    protected override void OnAttached()
    {
        base.OnAttached();
        if (_eventModel != null)
        {
            Bind(_eventModel.ChangedSignal, EmitChanged);
        }
    }
}
