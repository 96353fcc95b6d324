using System.Numerics;
using Vesk.World.Locations;

namespace Vesk.App.Flow.Scenes;

/// <summary>
/// The location scene as the scripts reach it through the scene switching: the location being
/// played, the home base's roof test and the walkable ground. The location scene's controller
/// implements it.
/// </summary>
public interface ILocationScene
{
    /// <summary>The location being played; nothing while the scene has none.</summary>
    ILocationModel? PlayedLocation { get; }

    /// <summary>Whether a roof of the home base covers the point's x and z.</summary>
    bool IsPointInsideHome(Vector3 position);

    /// <summary>The nearest walkable point of any area within maxDistance; false when there is none.</summary>
    bool SampleGround(Vector3 point, float maxDistance, out Vector3 position);
}
