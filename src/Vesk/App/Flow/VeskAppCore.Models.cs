using Vesk.App.Data;
using Vesk.Content;
using Vesk.Foundation;
using Vesk.Models;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.World.Map;

namespace Vesk.App.Flow;

/// <summary>The player and the map of the save, and what the content layer and the scenes ask of them.</summary>
public sealed partial class VeskAppCore : IContentGameState
{
    public const string PlayerId = "0";
    public const string MapAccessResource = "map_access";

    private Player? _player;
    private MapModel? _map;

    public Player? Player => _player;

    public IMapModel? Map => _map;

    /// <summary>The entity that owns the default context and the bank's purchases.</summary>
    public IEntity PlayerEntity => _player ?? throw new InvalidOperationException("The game state is not loaded");

    IEntity? IContentGameState.Player => _player;

    IEntity? IContentGameState.PlayerCharacter => _player?.Character;

    IEntity? IContentGameState.CurrentLocation => _map?.CurrentLocation;

    private int? _playerLevelOverride;

    /// <summary>The player's experience level; 1 before the save is loaded. Tests of the client may set it.</summary>
    public int PlayerLevel
    {
        get => _playerLevelOverride ?? (_player?.Resources["experience"] is Vesk.Models.Resources.ExperienceResource xp ? xp.Level : 1);
        internal set => _playerLevelOverride = value;
    }

    /// <summary>The id of the map point the player is at.</summary>
    public string CurrentPointId => _map?.Movement.CurrPointId ?? string.Empty;

    /// <summary>The player's premium currency, whole.</summary>
    public int PlayerDonut => _player?.Donut ?? 0;

    public bool IsPlayerDead => _player?.Character.IsDead ?? false;

    /// <summary>The player's resource "map_access": the map is open to the player.</summary>
    public bool HasMapAccess => _player?.Resources[MapAccessResource] is { } access && Math.Abs(access.Amount) > double.Epsilon;

    /// <summary>A name the player lacks fails.</summary>
    public double GetPlayerResource(string name) => PlayerResource(name).Amount;

    public void SetPlayerResource(string name, double amount) => PlayerResource(name).Amount = amount;

    public int CarriedStackAmount(string stackId) => PlayerCharacter().Inventories.StackAmount(stackId);

    public void RemoveCarriedStack(string stackId, int amount) => PlayerCharacter().Inventories.RemoveStackAmount(stackId, amount);

    /// <summary>A fresh character in place of the dead one, at home on the map at once.</summary>
    public void RevivePlayer()
    {
        PlayerRoot().ReviveCharacter();
        _map?.Movement.MoveToHomeImmediate();
    }

    /// <summary>Leaves the location the travel state says the player is in, before going to the map.</summary>
    public void LeaveLocationForMap()
    {
        if (_map is { Movement.IsInsideLocation: true })
        {
            _map.SetCurrentLocation(null);
        }
    }

    /// <summary>Whether a map event is active and not yet shown to the player.</summary>
    public bool WasAnyMapEventTriggered() => _map?.Movement.WasAnyEventTriggered() ?? false;

    /// <summary>Makes sure a location exists for the current map point; true when one had to be created.</summary>
    public bool TryCreateCurrentLocation() =>
        _map is { } map && map.Locations.TryCreateLocation(map.Movement.CurrMapPointDescription.Id);

    /// <summary>Seconds to the road's end of an unhurried walk on the map, or nothing when not walking.</summary>
    public double? TripSecondsLeft() =>
        _map is { Movement: { IsMoving: true, IsBoosted: false } movement } ? movement.TimeToRoadEnd : null;

    /// <summary>After a long absence: the hunger and thirst counters stop and the action queue is cleared.</summary>
    public void StopPlayerAfterAbsence()
    {
        if (_player == null)
        {
            return;
        }

        _player.Character.SetRunning(false);
        _player.Character.Actions.Clear();
    }

    /// <summary>Subscribes analytics to the level, the premium currency and the map moves.</summary>
    public void BindAnalytics(AnalyticsController analytics)
    {
        if (_player?.Resources["experience"] is Vesk.Models.Resources.ExperienceResource xp)
        {
            xp.LevelChangedSignal.Bind(analytics.OnLevelChanged);
        }

        _player?.Resources["donut"]?.AmountChangedSignal.Bind(analytics.OnDonutChanged);
        if (_map != null)
        {
            var movement = _map.Movement;
            movement.MoveStartedSignal.Bind(() => analytics.TrackMapMove(movement.LastPointId));
            movement.MoveBoostedSignal.Bind(() => analytics.TrackMapRun(movement.LastPointId, movement.BoostEnergyPrice));
        }
    }

    private Player PlayerRoot() => _player ?? throw new InvalidOperationException("The game state is not loaded");

    private CharacterModel PlayerCharacter() => PlayerRoot().Character;

    private Vesk.Models.Resources.IResource PlayerResource(string name) =>
        PlayerRoot().Resources[name] ?? throw new KeyNotFoundException($"Player resource '{name}' not found");

    private void RegisterPlayer(VeskFileStorage storage)
    {
        _player = new Player(PlayerId);
        storage.AddEntry("player", _player);
    }

    private void RegisterMap(VeskFileStorage storage)
    {
        _map = new MapModel();
        storage.AddEntry("map", _map);
    }

    private void ListenToModels(QoCompoundSignalEmitter dataChanged)
    {
        dataChanged.Listen(_player!.ChangedSignal);
        dataChanged.Listen(_map!.ChangedSignal);
        dataChanged.Listen(_grants!.ChangedSignal);
    }

    private void CreateModels()
    {
        _player!.Create();
        _map!.Create();
    }

    private void BindModelUpdates(QoSignal tick)
    {
        tick.Bind(_player!.Update);
        tick.Bind(_map!.Update);
    }
}
