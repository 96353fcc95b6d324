/*
 * Lets callers follow travel on the map, start or speed up a move and trigger map events without
 * depending on the class behind it. The commands return nothing, so callers learn the outcome from
 * the state properties and signals, and the estimate and the Can methods give an answer
 * beforehand.
 */
using Vesk.Foundation;

namespace Vesk.World.Map;

/// <summary>The travel state as the map scene, the location scene and the application layer see it.</summary>
public interface IMapMovement : IModel
{
    QoSignal MoveStartedSignal { get; }

    QoSignal MoveStoppedSignal { get; }

    QoSignal MoveBoostedSignal { get; }

    string HomePointId { get; }

    float SignA { get; }

    float SignB { get; }

    float EntranceAngle { get; }

    MapDescription MapDescription { get; }

    MapPointDescription CurrMapPointDescription { get; }

    MapPointDescription LastMapPointDescription { get; }

    bool IsMoving { get; }

    bool IsBoosted { get; }

    bool IsInsideLocation { get; }

    bool IsInsideHomeLocation { get; }

    double Position { get; }

    double TimeToRoadEnd { get; }

    int BoostEnergyPrice { get; }

    double BoostedTimeToRoadEnd { get; }

    MapMovementBoostEstimation Estimate(MapPointDescription destination);

    /// <summary>
    /// Takes no destination, unlike CanMoveToPoint, as a boost concerns the move under way.
    /// </summary>
    bool CanBoostMovement();

    bool CanMoveToPoint(MapPointDescription destination);

    void MoveToHomeImmediate();

    void MoveToPoint(MapPointDescription destination);

    void BoostMovement();

    IEnumerable<MapEventModel> Events { get; }

    /// <summary>
    /// Null is a normal answer for a point without an active event, so callers must check it.
    /// </summary>
    MapEventModel? GetActiveEventForPoint(string pointId);

    MapEventModel? GetEventById(string eventId);

    List<MapEventModel> GetEventsByTag(string tag);

    void TriggerEventByName(string eventId);

    void TriggerEventByTag(string tag);

    bool WasAnyEventTriggered();
}
