using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>
/// The in-game time of day: one game day is one real hour, counted from the save's creation and
/// starting that day at noon. The last engine of the frame loop, so it reads the clock already
/// advanced for the frame.
/// </summary>
public sealed partial class VeskDayEngine : QoSystemEngine
{
    public const float Hour = 3600f;
    public const float Day = 86400f;
    public const float SecondsInCycle = 3600f;
    public const float RealToGameHours = 1f / 150f;
    public const float GameHoursToReal = 150f;

    private readonly Func<double> _tsCreated;
    private readonly QoSignalEmitter _daytimeChangedSignal = new(true);
    private readonly QoTimerEngine _timer;

    // Kept in memory only: every start of the application begins again at noon's shift.
    private float _shift = 12f;
    private float _lastDaytimeHour;

    public VeskDayEngine(QoTimerEngine timer, Func<double> tsCreated)
    {
        _timer = timer;
        _tsCreated = tsCreated;
        DaytimeHour = _shift;
    }

    public float DaytimeHour { get; set; }

    /// <summary>Game hours passed in the last tick; a natural change is small, a jump of the clock is not.</summary>
    public float DaytimeHourDelta { get; set; }

    public Daytime CurrentDaytime { get; set; } = Daytime.Day;

    public QoSignal DaytimeChangedSignal => _daytimeChangedSignal;

    /// <summary>Seconds since the save was created; 0 while it has no creation time.</summary>
    public float LifeTime
    {
        get
        {
            var created = _tsCreated();
            return created > 0 ? (float)(_timer.Now - created) : 0f;
        }
    }

    public float LifeDays => LifeTime / Day;

    public double TsNow => _timer.Now;

    public static Daytime PeriodOf(float hour) => hour switch
    {
        < 4f => Daytime.Night,
        < 8f => Daytime.Morning,
        < 19f => Daytime.Day,
        < 23f => Daytime.Evening,
        _ => Daytime.Night,
    };

    public Daytime GetDaytime() => PeriodOf(DaytimeHour);

    public void AddShift(float hours) => _shift += hours;

    public void Tick()
    {
        var hour = (LifeTime * RealToGameHours + _shift) % 24f;
        if (hour < 0f)
        {
            hour += 24f;
        }

        var delta = hour - _lastDaytimeHour;
        if (delta < 0f)
        {
            delta += 24f;
        }

        DaytimeHourDelta = delta;
        DaytimeHour = hour;
        _lastDaytimeHour = hour;

        var period = PeriodOf(hour);
        if (period != CurrentDaytime)
        {
            CurrentDaytime = period;
            _daytimeChangedSignal.Emit();
        }
    }
}
