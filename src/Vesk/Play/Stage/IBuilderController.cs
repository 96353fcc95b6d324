using Vesk.Location.Building;
using Vesk.World.Locations;

namespace Vesk.Play.Stage;

/// <summary>The base builder of the location scene as the scene controller and its HUD drive it.</summary>
public interface IBuilderController
{
    bool BuilderMode { get; }

    void Init(BattleController battleController, ILocationModel location, LocationController locationController);

    void Dispose();

    /// <summary>Enters (true) or leaves (false) build mode.</summary>
    void ChangeBuilderMode(bool state);
}
