using System.Numerics;
using Vesk.App.Flow;
using Vesk.App.Flow.Scenes;
using Vesk.Engine.Navigation;
using Vesk.Foundation;
using Vesk.World.Locations;

namespace Vesk.Play.Stage;

/// <summary>What scripts reach of the running visit: the location, the home's roof and the walkable ground.</summary>
public partial class BattleController : ILocationScene
{
    /// <summary>Whether a roof of the home base covers a ground point; the builder sets it, and without one nothing is under a roof.</summary>
    public Func<Vector3, bool>? RoofAt { get; set; }

    // The visit plays the map's current location: the scene tells the map so when it starts.
    ILocationModel? ILocationScene.PlayedLocation => QoInjector.Inject<VeskAppCore>(false)?.Map?.CurrentLocation;

    public bool IsPointInsideHome(Vector3 position) => RoofAt?.Invoke(position) ?? false;

    public bool SampleGround(Vector3 point, float maxDistance, out Vector3 position)
    {
        if (NavigationSurface.Active is { } surface && surface.SamplePosition(point, maxDistance, NavigationAreas.AllAreas, out var hit))
        {
            position = hit.Position;
            return true;
        }

        position = point;
        return false;
    }
}
