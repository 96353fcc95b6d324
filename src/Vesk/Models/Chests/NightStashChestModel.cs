using Vesk.Foundation;

namespace Vesk.Models.Chests;

/// <summary>A chest that shows only during the game's night, until it is unlocked.</summary>
public class NightStashChestModel : ChestModel
{
    public const double SecondsPerGameHour = 150;

    private readonly QoSchemeValue<double> _until;
    private readonly IDayClock _clock;

    public NightStashChestModel(ChestDescription description)
        : base(description)
    {
        _clock = QoInjector.Require<IDayClock>();
        var hour = _clock.DaytimeHour;
        var extra = 0f;
        if (IsNight(hour))
        {
            // Real seconds left until game hour 4, the end of the night.
            extra = (5f - (float)((hour + 1) % 24)) * (float)SecondsPerGameHour;
        }

        _until = new QoSchemeValue<double>(_clock.TsNow + extra);
        AddEntry("until", _until);
    }

    public double TsUntil => _until.Value;

    public bool IsVisible => IsUnlocked || _clock.TsNow < _until.Value;

    public static bool IsNight(double hour) => hour < 4 || hour >= 23;

    public override void StartUnlocking()
    {
        if (IsVisible)
        {
            _until.Value = Math.Max(_until.Value, _clock.TsNow + Description.UnlockDuration + 1);
        }
    }
}
