using System.Globalization;
using Vesk.App.Flow;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.App.View.Loading;

/// <summary>
/// The screen shown while the game goes between the map and a location: a random tip, the time of
/// day, the player's state and the place being entered.
/// </summary>
public sealed class LocationScreenPresenter : LoadingScreenPresenter
{
    public const string TipTitleTemplate = "tip.{0}.title";
    public const string TipTextTemplate = "tip.{0}.text";
    public const int TipCount = 45;
    public const string MapNameTerm = "map.name";
    public const string MapImage = "Images/image_location_map";

    private readonly Func<ILoadingScreenInfo?> _info;

    public LocationScreenPresenter(QoSystem system, Func<ILoadingScreenInfo?> info, Func<string>? userId = null)
        : base(system, userId)
    {
        _info = info;
    }

    public VeskDayEngine.Daytime CurrentDaytime { get; private set; }

    public string TipTitle { get; private set; } = string.Empty;

    public string TipText { get; private set; } = string.Empty;

    public string HealthLabel { get; private set; } = string.Empty;

    public string EnergyLabel { get; private set; } = string.Empty;

    public string HungerLabel { get; private set; } = string.Empty;

    public string ThirstLabel { get; private set; } = string.Empty;

    public string IconName { get; private set; } = string.Empty;

    public string LocationName { get; private set; } = string.Empty;

    public string LocationImage { get; private set; } = string.Empty;

    public bool IsIconPresent { get; private set; }

    public bool IsLocation { get; private set; }

    public void SetLocation(bool isLocation)
    {
        this.IsLocation = isLocation;
        UpdateScreenInfo();
    }

    public void UpdateScreenInfo()
    {
        var n = GlobalRandom.Range(1, TipCount);
        var info = _info();
        CurrentDaytime = info?.CurrentDaytime ?? VeskDayEngine.Daytime.Day;
        TipTitle = Texts.Get(string.Format(CultureInfo.InvariantCulture, TipTitleTemplate, n));
        TipText = Texts.Get(string.Format(CultureInfo.InvariantCulture, TipTextTemplate, n));
        if (info != null)
        {
            EnergyLabel = Number(info.Energy);
            var alive = info.Health > 0;
            HealthLabel = alive ? Number(info.Health) : Number(info.HealthMax);
            HungerLabel = alive ? Number(100 - info.Hunger) : Number((int)info.HungerMax);
            ThirstLabel = alive ? Number(100 - info.Thirst) : Number((int)info.ThirstMax);
        }

        var tip = Refs.Tips.Get<Content.Descriptions.Description>(n.ToString(CultureInfo.InvariantCulture))!;
        IconName = tip.Node?.GetString("icon") ?? string.Empty;
        IsIconPresent = !string.IsNullOrEmpty(IconName);
        if (IsLocation && info != null)
        {
            var point = info.CurrentPoint;
            var name = Texts.Get(point.NameTerm);
            LocationName = point.IsEnemyHouse ? string.Format(CultureInfo.InvariantCulture, name, point.EnemyName) : name;
            LocationImage = point.Picture;
        }
        else
        {
            LocationName = Texts.Get(MapNameTerm);
            LocationImage = MapImage;
        }
    }

    private static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
