using Vesk.World.Map;
using Vesk.Models.Progression;
using Vesk.Engine.Core;
using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>
/// The one place the game reports what happens to it: the analytics service's custom events, the
/// install-attribution service and the social network's application events (all three kept in the
/// local event log on a desktop), beside the game's own log reports.
/// </summary>
public sealed partial class AnalyticsController : IProgressAnalytics, IMapAnalytics
{
    public const string StatsService = "analytics";
    public const string AttributionService = "attribution";
    public const string SocialService = "social";

    private readonly VeskAppCore _core;

    public AnalyticsController()
    {
        _core = QoInjector.Require<VeskAppCore>();
    }

    public bool IsInitialized { get; private set; }

    /// <summary>After the save and the server account are loaded: the three services, then the subscriptions.</summary>
    public void Init()
    {
        Stats_Init();
        Init_Attribution();
        Init_Social();
        SubscribeToModels();
        IsInitialized = true;
    }

    public void Stats_Init() => EventLog.Write(StatsService, "init", new Dictionary<string, object?>(StringComparer.Ordinal)
    {
        ["key_set"] = !string.IsNullOrEmpty(Analytics.AnalyticsSettings.AppKey),
        ["user_id"] = _core.Guid ?? string.Empty,
        ["level"] = _core.PlayerLevel,
    });

    public void Init_Attribution() => EventLog.Write(AttributionService, "init", new Dictionary<string, object?>(StringComparer.Ordinal)
    {
        ["key_set"] = !string.IsNullOrEmpty(Analytics.AnalyticsSettings.AttributionKey),
        ["customer_user_id"] = _core.Guid ?? string.Empty,
        ["app_id"] = Analytics.AnalyticsSettings.StoreId,
    });

    public void Init_Social()
    {
        EventLog.Write(SocialService, "init", new Dictionary<string, object?>(StringComparer.Ordinal));
        EventLog.Write(SocialService, "app_activation", new Dictionary<string, object?>(StringComparer.Ordinal));
    }

    public void Stats_TrackEvent(string category, string action, string label, int value) =>
        EventLog.Write(StatsService, category, new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["action"] = action,
            ["label"] = label,
            ["value"] = value,
            ["point"] = _core.CurrentPointId,
            ["level"] = _core.PlayerLevel,
            ["lifetime"] = (double)(_core.Time?.LifeTime ?? 0f),
        });

    public void TrackSegment(string campaign, string adgroup, string source) =>
        EventLog.Write(StatsService, "segment", new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["campaign"] = campaign,
            ["adgroup"] = adgroup,
            ["source"] = source,
        });

    public void Attribution_TrackEvent(string name, string value) =>
        EventLog.Write(AttributionService, name, new Dictionary<string, object?>(StringComparer.Ordinal) { ["value"] = value });

    public void Attribution_TrackRichEvent(string name, IReadOnlyDictionary<string, string> values) =>
        EventLog.Write(AttributionService, name, new Dictionary<string, object?>(StringComparer.Ordinal) { ["values"] = values });

    public void Social_TrackEvent(string category, string action, string label, int value, string subLabel)
    {
        Log.Info($"Social event: {category} {action} {label} {value}");
        EventLog.Write(SocialService, "completed_tutorial", new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["category"] = category,
            ["action"] = action,
            ["label"] = label,
            ["value"] = value,
            ["subLabel"] = subLabel,
        });
    }

    /// <summary>Premium-currency spending: the purchase, the custom event and the action report; never fails.</summary>
    public void TrackDonutPurchase(string group, string item, int amount)
    {
        try
        {
            EventLog.Write(StatsService, "purchase", new Dictionary<string, object?>(StringComparer.Ordinal)
            {
                ["purchase_id"] = item,
                ["purchase_type"] = group,
                ["count"] = 1,
                ["price"] = amount,
                ["currency"] = "donut",
            });
            Stats_TrackEvent("donut", group, item, amount);
            Wexmoor_TrackEvent("donut", group, item, amount);
        }
        catch (Exception)
        {
            // Spending is reported on a best-effort basis; the purchase itself stands.
        }
    }

    /// <summary>A whole-number change of the premium currency: the action report, and an accrual when it grew.</summary>
    public void OnDonutChanged(double oldAmount, double newAmount)
    {
        var before = (int)Math.Truncate(oldAmount);
        var after = (int)Math.Truncate(newAmount);
        if (before == after)
        {
            return;
        }

        Wexmoor_TrackEvent("donut", "change", string.Empty, after);
        if (after - before >= 1)
        {
            EventLog.Write(StatsService, "currency_accrual", new Dictionary<string, object?>(StringComparer.Ordinal)
            {
                ["amount"] = after - before,
                ["currency"] = "donut",
                ["type"] = "purchase",
            });
        }
    }

    public void OnLevelChanged(int oldLevel, int newLevel)
    {
        EventLog.Write(StatsService, "level_up", new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["level"] = newLevel,
            ["donut"] = _core.PlayerDonut,
        });
        Stats_TrackEvent("user", "level", string.Empty, newLevel);
    }

    // The player's and the map's signals; bound once those models are bound to the game state.
    private void SubscribeToModels() => _core.BindAnalytics(this);
}
