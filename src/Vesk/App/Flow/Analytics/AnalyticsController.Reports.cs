using System.Diagnostics;
using System.Net.Http.Headers;
using Vesk.App.Data;
using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.Documents;

namespace Vesk.App.Flow;

/// <summary>The game's own log reports: process-wide, so that exceptions logged before anything else exists are reported too.</summary>
public sealed partial class AnalyticsController
{
    public const string ActionsEnd = "actions";
    public const string FailsEnd = "fails";

    private static readonly HttpClient _reportClient = new() { Timeout = TimeSpan.FromSeconds(15) };
    private static bool _isHooked;

    /// <summary>The user id written into every log report.</summary>
    public static string ReportUser { get; set; } = string.Empty;

    /// <summary>Whether log reports are sent; the server's status answer switches it.</summary>
    public static bool ReportEnabled { get; set; } = true;

    public static VeskAppCore? ReportCore { get; set; }

    /// <summary>Where the outside services' events and the reports without an endpoint are kept.</summary>
    public static Analytics.AnalyticsEventLog EventLog { get; set; } = Analytics.AnalyticsEventLog.Default;

    /// <summary>Posts a finished report; replaced in tests. Null sends over HTTP, or keeps it locally without an endpoint.</summary>
    public static Action<string, Dictionary<string, object?>>? ReportSink { get; set; }

    public static void Wexmoor_Init()
    {
        if (_isHooked)
        {
            return;
        }

        _isHooked = true;
        Log.MessageLogged += OnLogReceived;
    }

    /// <summary>Takes the hook off again (tests that installed it).</summary>
    public static void Wexmoor_Shutdown()
    {
        _isHooked = false;
        Log.MessageLogged -= OnLogReceived;
    }

    public static void OnLogReceived(LogEntry entry)
    {
        // Only exceptions: the engine's stack text is dropped, the report takes the current stack.
        if (entry.Level == LogLevel.Exception)
        {
            Wexmoor_TrackError(entry.Message, null);
        }
    }

    public static void Wexmoor_TrackError(string message, Exception? exception)
    {
        try
        {
            var form = new Dictionary<string, object?>(StringComparer.Ordinal)
            {
                ["message"] = exception == null ? message : string.Concat(message, "(", exception.Message, ")"),
                ["stack"] = new StackTrace(1, true).ToString(),
            };
            ReportLocal(FailsEnd, form);
        }
        catch (Exception)
        {
            // Reports never raise.
        }
    }

    public static void Wexmoor_TrackEvent(string category, string action, string label, int value)
    {
        var form = new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["event"] = string.Concat(category, ".", action),
            ["label"] = label,
            ["value"] = value,
        };
        try
        {
            ReportCore ??= QoInjector.Inject<VeskAppCore>(false);
            if (ReportCore is { IsLoaded: true } core)
            {
                form["point"] = core.CurrentPointId;
                form["level"] = core.PlayerLevel;
                form["time"] = core.Timer.Now;
            }
        }
        catch (Exception)
        {
            // The keys added before the failure stay.
        }

        ReportLocal(ActionsEnd, form);
    }

    public static void ReportLocal(string end, Dictionary<string, object?> form)
    {
        if (!ReportEnabled)
        {
            return;
        }

        try
        {
            if (!string.IsNullOrEmpty(ReportUser))
            {
                form["user"] = ReportUser;
            }

            form["version"] = Application.Version;
            form["since"] = (float)Time.RealtimeSinceStartup;
            if (!form.ContainsKey("time"))
            {
                form["time"] = QoTimerEngine.LocalUTC;
            }

            if (ReportSink is { } sink)
            {
                sink(end, form);
                return;
            }

            if (Analytics.AnalyticsSettings.LogEndpoint is { } endpoint)
            {
                var content = new ByteArrayContent(VeskBinaryFormat.Write(form));
                content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");

                // Not awaited, not queued with the game's requests, not retried: a lost report is lost.
                _ = _reportClient.PostAsync(endpoint + "/logs/" + end, content).ContinueWith(
                    t => { _ = t.Exception; },
                    CancellationToken.None,
                    TaskContinuationOptions.ExecuteSynchronously,
                    TaskScheduler.Default);
                return;
            }

            EventLog.Write("report", end, form);
        }
        catch (Exception)
        {
            // Reports never raise.
        }
    }
}
