namespace Vesk.App.Flow.Ads;

/// <summary>The rewarded-video advert service: whether a placement is ready, and showing one with a result callback.</summary>
public interface IRewardedAdService
{
    bool IsReady(string placementId);

    void Show(string placementId, Action<AdShowResult> onResult);
}
