using Vesk.Engine.Core;
using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>
/// The one place the game reports what happens to it: the analytics service's custom events, the
/// install-attribution service and the social network's application events (all three kept in the
/// local event log on a desktop), beside the game's own log reports.
/// </summary>
public sealed partial class AnalyticsController
{
    public const string StatsService = "analytics";
    public const string AttributionService = "attribution";
    public const string SocialService = "social";

    private readonly VeskAppCore _core;

    public AnalyticsController()
    {
        _core = QoInjector.Inject<VeskAppCore>(true)!;
    }

    public bool isInitialized { get; private set; }

    /// <summary>After the save and the server account are loaded: the three services, then the subscriptions.</summary>
    public void Init()
    {
        Stats_Init();
        Init_Attribution();
        Init_Social();
        SubscribeToModels();
        isInitialized = true;
    }

    public void Stats_Init() => eventLog.Write(StatsService, "init", new Dictionary<string, object?>(StringComparer.Ordinal)
    {
        ["key_set"] = !string.IsNullOrEmpty(Analytics.AnalyticsSettings.appKey),
        ["user_id"] = _core.guid ?? string.Empty,
        ["level"] = _core.playerLevel,
    });

    public void Init_Attribution() => eventLog.Write(AttributionService, "init", new Dictionary<string, object?>(StringComparer.Ordinal)
    {
        ["key_set"] = !string.IsNullOrEmpty(Analytics.AnalyticsSettings.attributionKey),
        ["customer_user_id"] = _core.guid ?? string.Empty,
        ["app_id"] = Analytics.AnalyticsSettings.storeId,
    });

    public void Init_Social()
    {
        eventLog.Write(SocialService, "init", new Dictionary<string, object?>(StringComparer.Ordinal));
        eventLog.Write(SocialService, "app_activation", new Dictionary<string, object?>(StringComparer.Ordinal));
    }

    public void Stats_TrackEvent(string category, string action, string label, int value) =>
        eventLog.Write(StatsService, category, new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["action"] = action,
            ["label"] = label,
            ["value"] = value,
            ["point"] = _core.currentPointId,
            ["level"] = _core.playerLevel,
            ["lifetime"] = (double)(_core.time?.lifeTime ?? 0f),
        });

    public void TrackSegment(string campaign, string adgroup, string source) =>
        eventLog.Write(StatsService, "segment", new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["campaign"] = campaign,
            ["adgroup"] = adgroup,
            ["source"] = source,
        });

    public void Attribution_TrackEvent(string name, string value) =>
        eventLog.Write(AttributionService, name, new Dictionary<string, object?>(StringComparer.Ordinal) { ["value"] = value });

    public void Attribution_TrackRichEvent(string name, IReadOnlyDictionary<string, string> values) =>
        eventLog.Write(AttributionService, name, new Dictionary<string, object?>(StringComparer.Ordinal) { ["values"] = values });

    public void Social_TrackEvent(string category, string action, string label, int value, string subLabel)
    {
        Log.Info($"Social event: {category} {action} {label} {value}");
        eventLog.Write(SocialService, "completed_tutorial", new Dictionary<string, object?>(StringComparer.Ordinal)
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
            eventLog.Write(StatsService, "purchase", new Dictionary<string, object?>(StringComparer.Ordinal)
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
            eventLog.Write(StatsService, "currency_accrual", new Dictionary<string, object?>(StringComparer.Ordinal)
            {
                ["amount"] = after - before,
                ["currency"] = "donut",
                ["type"] = "purchase",
            });
        }
    }

    public void OnLevelChanged(int oldLevel, int newLevel)
    {
        eventLog.Write(StatsService, "level_up", new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["level"] = newLevel,
            ["donut"] = _core.playerDonut,
        });
        Stats_TrackEvent("user", "level", string.Empty, newLevel);
    }

    // The player's and the map's signals; bound once those models are bound to the game state.
    private void SubscribeToModels() => _core.BindAnalytics(this);
}
