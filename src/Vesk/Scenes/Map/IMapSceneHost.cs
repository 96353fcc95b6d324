using System.Numerics;
using Vesk.World.Map;

namespace Vesk.Scenes.Map;

/// <summary>What the map's presenters need of the map scene.</summary>
public interface IMapSceneHost
{
    IMapMovement Movement { get; }

    MapRoadController RoadController { get; }

    MapDialogs Dialogs { get; }

    CameraDrag MapCameraDrag { get; }

    void EnterLocation();

    /// <summary>Pans the map to a map point's ground place, (x, 0, y) of its position.</summary>
    static Vector3 GroundOf(MapPointDescription point) => new(point.Position.X, 0, point.Position.Y);
}
