namespace Vesk.Models.Progression;

/// <summary>
/// The analytics events the character and progression models report. The application's analytics
/// controller implements it; when nothing is bound, the models report nowhere.
/// </summary>
public interface IProgressAnalytics
{
    void TrackTaskDone(string taskId);

    void TrackCraftLearn(string researchId);

    void TrackCraftDone(string researchId);

    void TrackTraderDeal(string recipeId);

    void TrackInboxAdd(string stackId, int amount);

    void TrackInboxTake(string stackId, int amount);

    void TrackLootUnlock(string chestId);

    void TrackMobKill(string avatarId);
}
