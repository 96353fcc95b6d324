using Vesk.App.Data;
using Vesk.Content;
using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>
/// The player and map models of the save. Until their own models are bound here, the player is an
/// entity with the player's id and scripts that need its resources or character fail as they would
/// with a broken save.
/// </summary>
public sealed partial class VeskAppCore : IContentGameState
{
    private readonly Entity _playerStandIn = new("0");

    /// <summary>The entity that owns the default context and the bank's purchases.</summary>
    public IEntity playerEntity => _playerStandIn;

    IEntity? IContentGameState.Player => playerEntity;

    IEntity? IContentGameState.PlayerCharacter => null;

    IEntity? IContentGameState.CurrentLocation => null;

    /// <summary>The player's experience level.</summary>
    public int playerLevel => 1;

    /// <summary>The id of the map point the player is at.</summary>
    public string currentPointId => string.Empty;

    /// <summary>The player's premium currency, whole.</summary>
    public int playerDonut => 0;

    /// <summary>Whether the player's character is dead; scene switching starts in the location then.</summary>
    public bool isPlayerDead => false;

    /// <summary>The player's resource "map_access": the map is open to the player.</summary>
    public bool hasMapAccess => false;

    public double GetPlayerResource(string name) => throw new KeyNotFoundException($"Player resource '{name}' not found");

    public void SetPlayerResource(string name, double amount) => throw new KeyNotFoundException($"Player resource '{name}' not found");

    public int CarriedStackAmount(string stackId) => 0;

    public void RemoveCarriedStack(string stackId, int amount) => throw new InvalidOperationException($"No carried stack '{stackId}'");

    /// <summary>Leaves the location the travel state says the player is in, before going to the map.</summary>
    public void LeaveLocationForMap()
    {
    }

    /// <summary>Whether a map event is active and not yet shown to the player.</summary>
    public bool WasAnyMapEventTriggered() => false;

    /// <summary>Makes sure a location exists for the current map point; true when one had to be created.</summary>
    public bool TryCreateCurrentLocation() => false;

    /// <summary>Seconds to the road's end of an unhurried walk on the map, or nothing when not walking.</summary>
    public double? TripSecondsLeft() => null;

    /// <summary>After a long absence: the hunger and thirst counters stop and the action queue is cleared.</summary>
    public void StopPlayerAfterAbsence()
    {
    }

    /// <summary>Subscribes analytics to the level, the premium currency and the map moves.</summary>
    public void BindAnalytics(AnalyticsController analytics)
    {
    }

    private void RegisterPlayer(VeskFileStorage storage)
    {
    }

    private void RegisterMap(VeskFileStorage storage)
    {
    }

    private void ListenToModels(QoCompoundSignalEmitter dataChanged) => dataChanged.Listen(_grants!.changedSignal);

    private void CreateModels()
    {
    }

    private void BindModelUpdates(QoSignal tick)
    {
    }
}
