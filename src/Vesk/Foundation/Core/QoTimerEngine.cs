using Vesk.Engine.Core;

namespace Vesk.Foundation;

/// <summary>
/// The game clock: seconds since 1970-01-01 UTC as a double. It starts from the device clock, is
/// re-based on the server's time, and in between follows the engine's monotonic real-time counter,
/// so changing the device clock during play does not move it. The first engine of the frame loop.
/// </summary>
public sealed partial class QoTimerEngine : QoSystemEngine
{
    private readonly Func<double> _realtimeCounter;
    private readonly Func<double> _utcClock;
    private readonly QoPriorityQueue<CallbackEntry> _entries = new();
    private readonly Dictionary<int, CallbackEntry> _entriesMap = new();
    private double _serverTime;
    private double _deltaTime;
    private double _localTime;
    private double _baseServerTime;
    private double _baseLocalTime;
    private bool _isBased;
    private int _maxCallbackID;

    public QoTimerEngine()
        : this(() => Time.RealtimeSinceStartup, () => LocalUTC)
    {
    }

    /// <summary>A clock over the given counters: real seconds since start, and the device's UTC seconds.</summary>
    public QoTimerEngine(Func<double> realtimeCounter, Func<double> utcClock)
    {
        _realtimeCounter = realtimeCounter;
        _utcClock = utcClock;
        _serverTime = utcClock();
    }

/// <summary>The device's clock in UTC seconds; the system's unless the host gives its own (a scripted run).</summary>
    public static Func<double>? DeviceClock { get; set; }

#pragma warning disable RS0030 // the game clock reads the wall clock here and only here
    public static double LocalUTC => DeviceClock?.Invoke() ?? (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds;
#pragma warning restore RS0030

    public double Now => _serverTime;

    public double ServerTime => _serverTime;

    public double DeltaTime => _deltaTime;

    public int PendingCallbacks => _entries.Count;

    /// <summary>Re-bases on a server time; the next tick's delta is measured from this value, so no jump shows there.</summary>
    public void SyncTime(double value)
    {
        _serverTime = value;
        _baseServerTime = value;
        _baseLocalTime = _realtimeCounter();
        _isBased = true;
    }

    public void Tick()
    {
        _localTime = _realtimeCounter();
        var previous = _serverTime;

        // A flag of its own rather than "base counter above zero": the counter can read 0 early on,
        // and a sync at that moment must not be thrown away by the next tick.
        if (!_isBased)
        {
            _baseServerTime = _utcClock();
            _baseLocalTime = _localTime;
            previous = _baseServerTime;
            _isBased = true;
        }

        _serverTime = _baseServerTime + _localTime - _baseLocalTime;
        _deltaTime = _serverTime - previous;
        DispatchDue();
    }

    public void UpdateTime()
    {
        var previous = _serverTime;
        _serverTime = _baseServerTime + _localTime - _baseLocalTime;
        _deltaTime = _serverTime - previous;
    }

    public int AddCallback(double time, Action callback)
    {
        var id = ++_maxCallbackID;
        var entry = new CallbackEntry(time, callback, id);
        _entries.Add(entry);
        _entriesMap.Add(id, entry);
        return id;
    }

    public bool RemoveCallback(int callbackID)
    {
        if (!_entriesMap.Remove(callbackID, out var entry))
        {
            return false;
        }

        _entries.Remove(entry);
        return true;
    }

    private void DispatchDue()
    {
        while (_entries.TopValue is { } top && top.ServerTime <= _serverTime)
        {
            _entries.RemoveTop();
            _entriesMap.Remove(top.CallbackID);
            top.Callback();
        }
    }
}
