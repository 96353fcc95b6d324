using System.Globalization;
using Vesk.App.Flow;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.App.View;

/// <summary>
/// The screen shown while the game goes between the map and a location: a random tip, the time of
/// day, the player's state and the place being entered.
/// </summary>
public sealed class LocationScreenPresenter : LoadingScreenPresenter
{
    public const string _tipTitleTemplate = "tip.{0}.title";
    public const string _tipTextTemplate = "tip.{0}.text";
    public const int TipCount = 45;
    public const string MapNameTerm = "map.name";
    public const string MapImage = "Images/image_location_map";

    private readonly Func<ILoadingScreenInfo?> _info;

    public LocationScreenPresenter(QoSystem system, Func<ILoadingScreenInfo?> info, Func<string>? userId = null)
        : base(system, userId)
    {
        _info = info;
    }

    public VeskDayEngine.Daytime currentDaytime { get; private set; }

    public string tipTitle { get; private set; } = string.Empty;

    public string tipText { get; private set; } = string.Empty;

    public string healthLabel { get; private set; } = string.Empty;

    public string energyLabel { get; private set; } = string.Empty;

    public string hungerLabel { get; private set; } = string.Empty;

    public string thirstLabel { get; private set; } = string.Empty;

    public string iconName { get; private set; } = string.Empty;

    public string locationName { get; private set; } = string.Empty;

    public string locationImage { get; private set; } = string.Empty;

    public bool isIconPresent { get; private set; }

    public bool isLocation { get; private set; }

    public void SetLocation(bool isLocation)
    {
        this.isLocation = isLocation;
        UpdateScreenInfo();
    }

    public void UpdateScreenInfo()
    {
        var n = GlobalRandom.Range(1, TipCount);
        var info = _info();
        currentDaytime = info?.CurrentDaytime ?? VeskDayEngine.Daytime.Day;
        tipTitle = Texts.Get(string.Format(CultureInfo.InvariantCulture, _tipTitleTemplate, n));
        tipText = Texts.Get(string.Format(CultureInfo.InvariantCulture, _tipTextTemplate, n));
        if (info != null)
        {
            energyLabel = Number(info.Energy);
            var alive = info.Health > 0;
            healthLabel = alive ? Number(info.Health) : Number(info.HealthMax);
            hungerLabel = alive ? Number(100 - info.Hunger) : Number((int)info.HungerMax);
            thirstLabel = alive ? Number(100 - info.Thirst) : Number((int)info.ThirstMax);
        }

        var tip = _refs.Tips.Get<Content.Descriptions.Description>(n.ToString(CultureInfo.InvariantCulture))!;
        iconName = tip.Node?.GetString("icon") ?? string.Empty;
        isIconPresent = !string.IsNullOrEmpty(iconName);
        if (isLocation && info != null)
        {
            var point = info.CurrentPoint;
            var name = Texts.Get(point.NameTerm);
            locationName = point.IsEnemyHouse ? string.Format(CultureInfo.InvariantCulture, name, point.EnemyName) : name;
            locationImage = point.Picture;
        }
        else
        {
            locationName = Texts.Get(MapNameTerm);
            locationImage = MapImage;
        }
    }

    private static string Number(double value) => value.ToString(CultureInfo.InvariantCulture);
}
