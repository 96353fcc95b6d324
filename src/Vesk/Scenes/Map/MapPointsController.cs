/*
 * Pairs the map's points with presenters and hands those presenters the widgets that show them.
 * The constructor initialises the point collection, so that Attach can look up a world view by id.
 * Attach then walks the movement's map description, builds one presenter per point and takes
 * markers and pointers out of the pool. Nothing is given back to the pool, so a second Attach
 * would need enough widgets left in it and would add to Presenters again.
 */
using Vesk.App.View;
using Vesk.World.Map;

namespace Vesk.Scenes.Map;

/// <summary>Gives every map point its presenter, its screen marker and, for home and event points, an off-screen pointer.</summary>
public sealed class MapPointsController
{
    public const string HomePointId = "home";

    private readonly MapPointCollection _pointCollection;
    private readonly MapPointersPool _pointersPool;
    private readonly List<MapPointPresenter> _presenters = [];

    public MapPointsController(MapPointCollection pointCollection, MapPointersPool pointersPool)
    {
        _pointCollection = pointCollection;
        _pointersPool = pointersPool;
        pointCollection.Init();
    }

    public IReadOnlyList<MapPointPresenter> Presenters => _presenters;

    public void Attach(IMapMovement movement, Func<MapPointDescription, bool, VeskPresenter?>? openDialog)
    {
        ArgumentNullException.ThrowIfNull(movement);
        foreach (var (id, point) in movement.MapDescription.Points)
        {
            var view = _pointCollection.Get(id);
            var activeEvent = movement.GetActiveEventForPoint(point.Id);
            MapPointPresenter presenter = point.IsEvent
                ? new MapEventPointPresenter(point, movement, activeEvent, openDialog)
                : new MapPointPresenter(point, movement, openDialog);
            view.Attach(presenter);
            _presenters.Add(presenter);
            // An event point without an active event keeps its presenter and world view but takes
            // no widgets, so the pool may end with some left over.
            if (point.IsEvent && activeEvent == null)
            {
                continue;
            }

            var marker = _pointersPool.GetMarker();
            marker.SceneObject.SetActive(true);
            marker.SetAnchorPoint(view.AnchorPoint.Position);
            marker.Attach(presenter);
            // BuildPointersPool counts pointers by the same rule; widening it only here could
            // empty the stack, and Pop on an empty stack throws.
            if (point.IsEvent || id == HomePointId)
            {
                var pointer = _pointersPool.GetPointer();
                pointer.SceneObject.SetActive(true);
                pointer.Attach(new MapFollowPointerPresenter(point, view.AnchorPoint, presenter));
            }
        }
    }
}
