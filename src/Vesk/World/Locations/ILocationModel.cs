/*
 * Gives callers a location's description, building grid, contents and seeds without tying them to
 * the concrete model. LocationCollection returns it for a map point id, and
 * ILocationBuilder.SetFurniture takes it as the location being furnished.
 */
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Chests;
using Vesk.Models.Nodes;
using Vesk.Models.Resources;
using Vesk.World.Spots;

namespace Vesk.World.Locations;

/// <summary>One location's saved state as the location scene and the scripts see it.</summary>
public interface ILocationModel : IEntity, IModel, IIdentified
{
    LocationDescription Description { get; }

    ILocationBuilder BuilderModel { get; }

    CharacterCollection Characters { get; }

    ResourceCollection Stats { get; }

    ChestCollection Chests { get; }

    MineCollection Mines { get; }

    SpotCollection Spots { get; }

    int Seed { get; }

    int SecondarySeed { get; }

    bool CanLeaveByBorder();

    void SetRunning(bool isRunning);

    void DispatchEvent(string eventName);
}
