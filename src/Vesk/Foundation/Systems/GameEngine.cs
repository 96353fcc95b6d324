
namespace Vesk.Foundation;

/// <summary>
/// The second engine of the frame loop: right after the game clock it updates the systems that the
/// scenes register, in the order they were added, with the clock's delta of the frame.
/// </summary>
public sealed class GameEngine : QoSystemEngine
{
    private readonly QoTimerEngine _timer;
    private readonly List<IGameSystem> _systems = [];
    private readonly List<IGameSystem> _removedSystems = [];

    public GameEngine()
        : this(QoInjector.Require<QoTimerEngine>())
    {
    }

    public GameEngine(QoTimerEngine timer)
    {
        _timer = timer;
    }

    /// <summary>While set the tick does nothing, queued removals included.</summary>
    public bool InPause { get; set; }

    public int SystemCount => _systems.Count;

    /// <summary>Changes the list at once, so it belongs outside the tick (the scenes call it from their set-up).</summary>
    public void Add(IGameSystem system) => _systems.Add(system);

    /// <summary>Only queues: the system leaves the list at the start of the next tick.</summary>
    public void Remove(IGameSystem system) => _removedSystems.Add(system);

    public void Tick()
    {
        if (InPause)
        {
            return;
        }

        if (_removedSystems.Count > 0)
        {
            foreach (var system in _removedSystems)
            {
                _systems.Remove(system);
            }

            _removedSystems.Clear();
        }

        var deltaTime = _timer.DeltaTime;
        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].Update(deltaTime);
        }
    }
}
