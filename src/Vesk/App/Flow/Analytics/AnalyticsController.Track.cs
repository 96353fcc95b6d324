/*
 * Turns game happenings into short calls to Stats_TrackEvent, which writes one line to the local
 * event log and adds the current point, player level and lifetime itself. The first argument
 * becomes the event name, the rest its action, label and value. Where an event has no amount the
 * value is 0, and where it has no subject the label is empty. The inbox methods also send a log
 * report through Wexmoor_TrackEvent.
 */
namespace Vesk.App.Flow;

/// <summary>The game events the models and dialogs report.</summary>
public sealed partial class AnalyticsController
{
    public void TrackMapMove(string sourcePointId) => Stats_TrackEvent("map", "move", sourcePointId, 0);

    public void TrackMapRun(string sourcePointId, int energyPaid) => Stats_TrackEvent("map", "run", sourcePointId, energyPaid);

    public void TrackDied(string reason, string mobId) => Stats_TrackEvent("death", reason, mobId, 0);

    public void TrackMobKill(string mobId) => Stats_TrackEvent("mob", "kill", mobId, 0);

    public void TrackLootUnlock(string chestId) => Stats_TrackEvent("loot", "unlock", chestId, 0);

    public void TrackTaskDone(string taskId) => Stats_TrackEvent("task", "done", taskId, 0);

    public void TrackCraftLearn(string researchId) => Stats_TrackEvent("craft", "learn", researchId, 0);

    public void TrackCraftDone(string researchId) => Stats_TrackEvent("craft", "done", researchId, 0);

    public void TrackWorkbenchDone(string recipeId, int amount) => Stats_TrackEvent("workbench", "done", recipeId, amount);

    public void TrackCollectionDone(string collectionId) => Stats_TrackEvent("collection", "done", collectionId, 0);

    public void TrackMapEvent(string eventId, int eventDuration) => Stats_TrackEvent("event", "start", eventId, eventDuration);

    public void TrackTraderDeal(string recipeId) => Stats_TrackEvent("trader", "deal", recipeId, 0);

    /// <summary>
    /// TrackBuild("wall", "oak", 2) is kept as event "build" with action "wall", label "oak" and
    /// value 2, so the action varies with the structure.
    /// </summary>
    public void TrackBuild(string structure, string item, int tier) => Stats_TrackEvent("build", structure, item, tier);

    public void TrackInboxAdd(string stackId, int amount)
    {
        Stats_TrackEvent("inbox", "add", stackId, amount);
        // ReportLocal drops this copy while ReportEnabled is false; without a sink or endpoint it
        // lands in the same event log, so one add gives two lines.
        Wexmoor_TrackEvent("inbox", "add", stackId, amount);
    }

    public void TrackInboxTake(string stackId, int amount)
    {
        Stats_TrackEvent("inbox", "take", stackId, amount);
        Wexmoor_TrackEvent("inbox", "take", stackId, amount);
    }

    public void TrackAdsEnergyStart() => Stats_TrackEvent("ads_energy", "start", string.Empty, 0);

    public void TrackAdsEnergyComplete() => Stats_TrackEvent("ads_energy", "complete", string.Empty, 0);

    public void TrackNotificationLaunch(string code, int id) => Stats_TrackEvent("notification", "launch", code, id);

    public void TrackRate(string popupId, int rate) => Stats_TrackEvent("rate", popupId, string.Empty, rate);
}
