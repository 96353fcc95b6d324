using Vesk.Engine.Settings;

namespace Vesk.App.Flow.Analytics;

/// <summary>
/// The outside services' keys and the log endpoint, read from the settings so that none of them is
/// written into the code. Their values are never logged.
/// </summary>
public static class AnalyticsSettings
{
    public const string AppKeySetting = "analytics_app_key";
    public const string AppSecretSetting = "analytics_app_secret";
    public const string AttributionKeySetting = "attribution_dev_key";
    public const string StoreIdSetting = "store_app_id";
    public const string LogEndpointSetting = "log_endpoint";
    public const string LogEndpointVariable = "VESK_LOG_ENDPOINT";

    public static string AppKey => DeviceSettings.GetString(AppKeySetting);

    public static string AppSecret => DeviceSettings.GetString(AppSecretSetting);

    public static string AttributionKey => DeviceSettings.GetString(AttributionKeySetting);

    public static string StoreId => DeviceSettings.GetString(StoreIdSetting, "org.vesk.game");

    /// <summary>The log endpoint's base address, or nothing: reports then stay in the local event log.</summary>
    public static string? LogEndpoint
    {
        get
        {
            var variable = Environment.GetEnvironmentVariable(LogEndpointVariable);
            if (!string.IsNullOrWhiteSpace(variable))
            {
                return variable.TrimEnd('/');
            }

            var setting = DeviceSettings.GetString(LogEndpointSetting);
            return string.IsNullOrWhiteSpace(setting) ? null : setting.TrimEnd('/');
        }
    }
}
