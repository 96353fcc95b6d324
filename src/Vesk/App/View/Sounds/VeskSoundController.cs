using Vesk.App.Flow;

namespace Vesk.App.View.Sounds;

/// <summary>Rings the church bell when night or morning begins in regular running, not when the clock jumps.</summary>
public sealed class VeskSoundController : VeskController, IRunnableController
{
    public const double MaxHourStep = 0.1;

    private readonly IDaytimeClock _clock;

    public VeskSoundController(IDaytimeClock clock) => _clock = clock;

    public void Run() => _clock.DaytimeChangedSignal.Bind(OnDayTimeChanged);

    private void OnDayTimeChanged()
    {
        if (_clock.LastHourStep <= MaxHourStep && _clock.Daytime is VeskDayEngine.Daytime.Night or VeskDayEngine.Daytime.Morning)
        {
            Audio.PlaySound(Sound.ChurchBell, false);
        }
    }
}
