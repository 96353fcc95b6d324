using Vesk.App.Flow;
using Vesk.App.Flow.Analytics;
using Vesk.Content;
using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.Tests.Content;

namespace Vesk.Tests.App.Flow;

/// <summary>
/// Checks what AnalyticsController sends out and what it writes locally. The constructor swaps the
/// controller's static sink for one that collects reports in a list and points its event log at a
/// temporary folder, then Wexmoor_Init starts it; Dispose undoes this. Logged exceptions go to the
/// "fails" end and tracked actions to "actions", while events are appended to the log file. The
/// injector and the controller are static, so the class sits in a shared collection.
/// </summary>
[Collection(ContentGlobals.Name)]
public sealed class AnalyticsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vesk-tests", Guid.NewGuid().ToString("N"));
    private readonly List<(string End, Dictionary<string, object?> Form)> _reports = [];

    /// <summary>
    /// xunit makes a new instance for each test, so the bindings and static fields are set afresh
    /// each time. They are in place before Wexmoor_Init, and the empty ReportUser is the state
    /// before a save has loaded.
    /// </summary>
    public AnalyticsTests()
    {
        QoInjector.Clear();
        QoInjector.Bind(new References(ContentFiles.LoadText));
        QoInjector.Bind<QoSystem>();
        QoInjector.Bind<QoTimerEngine>();
        QoInjector.Bind<VeskAppCore>();
        AnalyticsController.ReportSink = (end, form) => _reports.Add((end, form));
        AnalyticsController.EventLog = new AnalyticsEventLog(_folder);
        AnalyticsController.ReportCore = null;
        AnalyticsController.ReportUser = string.Empty;
        AnalyticsController.ReportEnabled = true;
        AnalyticsController.Wexmoor_Init();
    }

    /// <summary>
    /// Runs after each test. The shutdown comes before the sink and log are put back, so the
    /// controller stops while it still points at the test's own targets.
    /// </summary>
    public void Dispose()
    {
        AnalyticsController.Wexmoor_Shutdown();
        AnalyticsController.ReportSink = null;
        AnalyticsController.EventLog = AnalyticsEventLog.Default;
        AnalyticsController.ReportEnabled = true;
        QoInjector.Clear();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, true);
        }
    }

    [Fact]
    public void OnlyLoggedExceptionsAreReported_WithoutUserBeforeTheSaveLoads()
    {
        Log.Error("an error, not an exception");
        Log.Warning("a warning");
        Assert.Empty(_reports);

        Log.Exception(new InvalidOperationException("boom"), "Something broke");
        var (end, form) = Assert.Single(_reports);
        Assert.Equal("fails", end);
        Assert.Contains("Something broke", (string)form["message"]!, StringComparison.Ordinal);
        // The exception was created but not thrown, so its own StackTrace is null. The report must
        // still carry a stack.
        Assert.False(string.IsNullOrEmpty((string)form["stack"]!));
        Assert.False(form.ContainsKey("user"));
        // The fields are compared in order, so adding or moving one in the report fails here.
        Assert.Equal(["message", "stack", "version", "since", "time"], form.Keys);
    }

    [Fact]
    public void ActionReportWithoutLoadedGameStateCarriesOnlyTheBasics_ReportsOffSendNothing()
    {
        AnalyticsController.ReportUser = "user-1";
        AnalyticsController.Wexmoor_TrackEvent("inbox", "add", "flint", 2);
        var (end, form) = Assert.Single(_reports);
        Assert.Equal("actions", end);
        Assert.Equal(["event", "label", "value", "user", "version", "since", "time"], form.Keys);
        // The event name joins the first two arguments with a dot; the third and fourth become
        // label and value.
        Assert.Equal("inbox.add", form["event"]);

        AnalyticsController.ReportEnabled = false;
        AnalyticsController.Wexmoor_TrackEvent("inbox", "add", "flint", 2);
        Log.Exception(new InvalidOperationException("ignored"));
        // The one report is the earlier one: with ReportEnabled off, neither the action nor the
        // logged exception adds another.
        Assert.Single(_reports);
    }

    /// <summary>
    /// Amounts are cut to whole numbers before they are compared. 10.4 to 10.9 is 10 both times, so
    /// nothing is sent. 10 to 7 reports the new amount 7 without an accrual, and 7 to 10 reports 10
    /// with an accrual of 3.
    /// </summary>
    [Theory]
    [InlineData(10.4, 10.9, null, false)]
    [InlineData(10, 7, 7, false)]
    [InlineData(7, 10, 10, true)]
    public void PremiumCurrencyChangesReportWholeAmountsAndAccrueOnlyGrowth(double before, double after, int? reported, bool accrual)
    {
        var analytics = new AnalyticsController();
        analytics.OnDonutChanged(before, after);

        // The cast to int? makes an empty list give null instead of 0, and SingleOrDefault throws
        // if more than one report was sent.
        Assert.Equal(reported, _reports.Select(r => (int?)(int)r.Form["value"]!).SingleOrDefault());
        // The log file may not exist when no event was written, and that counts as empty text.
        var events = File.Exists(AnalyticsController.EventLog.Path) ? File.ReadAllText(AnalyticsController.EventLog.Path) : string.Empty;
        Assert.Equal(accrual, events.Contains("currency_accrual", StringComparison.Ordinal));
        if (accrual)
        {
            Assert.Contains("\"amount\":3", events, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void EventsGoToTheLocalEventLogAsOneJsonObjectALine()
    {
        var analytics = new AnalyticsController();
        analytics.TrackBuild("furniture", "chair", 0);
        analytics.TrackInboxTake("flint", 1);
        var lines = File.ReadAllLines(AnalyticsController.EventLog.Path);
        Assert.Equal(2, lines.Length);
        var build = System.Text.Json.JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal("analytics", build.GetProperty("service").GetString());
        Assert.Equal("build", build.GetProperty("event").GetString());
        Assert.Equal("furniture", build.GetProperty("action").GetString());
        Assert.Equal(0, build.GetProperty("value").GetInt32());
        Assert.Single(_reports); // the inbox take also sends its action report
    }
}
